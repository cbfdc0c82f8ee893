namespace KestrineGames.Platformer;

/// <summary>One entry of a reward table.</summary>
public sealed class SlotItemData
{
    [Field] public SlotItemType Type;

    /// <summary>The translation key of what the reel's cell says when it is won.</summary>
    [Field] public string? Reward;

    [Field] public Sprite? Sprite;

    /// <summary>The entry's weight. One of 0 is never drawn.</summary>
    [Field] public int ratio;

    public SlotItemData() { }

    public SlotItemData(SlotItemType type) => Type = type;
}
