namespace KestrineGames.Platformer;

/// <summary>Tells analytics how the player came by a skin or a hat, and how far they had got by then.</summary>
static class SkinTracking
{
    public static void LogUnlock(string id) => LogWithProgress($"Skin_{id}_Unlock");

    public static void LogRewardUnlock(string id) => LogWithProgress($"Skin_{id}_Reward_Unlock");

    public static void LogFreeClaim(string id) => LogWithProgress($"Free_Skin_{id}_Claim");

    static void LogWithProgress(string eventName)
    {
        var level = new Parameter("unlock_level", UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        FirebaseManager.LogEvent(eventName, level, AppSession.GetSessionFirebaseParam());
    }
}
