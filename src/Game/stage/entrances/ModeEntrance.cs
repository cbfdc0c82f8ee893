namespace KestrineGames.Platformer;

/// <summary>The way into an extra mode.</summary>
static class ModeEntrance
{
    /// <summary>Goes on where the player left off; a finished mode starts over.</summary>
    public static void Enter(GameMode mode, int maxStage)
    {
        var progress = UserStageProgress.GetGameModeProgressData(mode);
        if (progress.lastPlayedStageID > maxStage)
            progress.lastPlayedStageID = 1;
        GamePlatformerController.LoadGameScene(new GamePlatformerController.GameSessionData(mode));
    }
}
