namespace KestrineGames.UserSaveData;

/// <summary>The saved inventory.</summary>
public sealed class UserInventoryData : JsonSaveData
{
    public Dictionary<string, int> itemsOwned = [];

    /// <summary>Never set, but part of the stored form.</summary>
    public string? version;
}
