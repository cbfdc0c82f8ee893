namespace KestrineGames.UserSaveData;

/// <summary>The saved popup counters, by popup name.</summary>
public sealed class UserMiscData : JsonSaveData
{
    public Dictionary<string, PopupViewData> PopupView = [];
}
