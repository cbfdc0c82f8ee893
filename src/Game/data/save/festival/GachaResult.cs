namespace KestrineGames.UserSaveData;

/// <summary>One saved draw of the daily gacha.</summary>
public sealed class GachaResult
{
    public string? ItemId;
    public SlotItemType ItemType;

    /// <summary>The item was owned before the draw.</summary>
    public bool AlreadyOwned;

    public bool Opened;

    public void SetOpen(bool value)
    {
        Opened = value;
        UserFestival.Instance.Save();
    }
}
