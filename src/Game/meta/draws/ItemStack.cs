namespace KestrineGames.Platformer;

/// <summary>One line of a reward: what, and how many.</summary>
public sealed class ItemStack
{
    public string ItemId = "";
    public int Amount;
    public int BonusAmount;
    public SlotItemType ItemType;
    public bool AlreadyOwned;
    public GachaBoxData GachaData;

    public ItemStack() { }

    public ItemStack(string itemId, int amount) => (ItemId, Amount) = (itemId, amount);

    /// <summary>The saved draw that a stack came from.</summary>
    public readonly record struct GachaBoxData(GachaResult? GachaResult);
}
