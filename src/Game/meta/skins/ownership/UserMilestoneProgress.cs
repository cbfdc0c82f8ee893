namespace KestrineGames.UserSaveData;

/// <summary>How far the player has come towards each milestone skin, in percent.</summary>
public static class UserMilestoneProgress
{
    public const string SKIN_MILESTONE_ITEM_ID_PREFIX = "milestone_skin_";
    public const int UnlockSkinRequire = 100;

    public static string GetMilestoneItemId(string skinId) => SKIN_MILESTONE_ITEM_ID_PREFIX + skinId;

    public static int GetMilestoneProgress(string skinId) => UserInventory.GetItemOwnedAmount(GetMilestoneItemId(skinId));

    /// <returns>Whether that completes the milestone.</returns>
    public static bool SetMilestoneProgress(string skinId, int value)
    {
        UserInventory.SetItemOwnedAmount(GetMilestoneItemId(skinId), value);
        return value >= UnlockSkinRequire;
    }

    public static bool HasUnlockedSkin(string skinId) => GetMilestoneProgress(skinId) >= UnlockSkinRequire;
}
