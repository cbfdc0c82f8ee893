namespace KestrineGames.Platformer;

/// <summary>What each paid draw of the gacha shop costs. The last price holds for all later draws.</summary>
public sealed class ShopGachaData : DataAsset, IContentCheck
{
    [Field] public List<int> RollPrices { get; private set; } = [];

    public int GetRollPrice() =>
        RollPrices[Math.Clamp(UserInventory.GetItemOwnedAmount(ItemsId.SkinGachaRollCount), 0, RollPrices.Count - 1)];

    public IEnumerable<string> Check() => RollPrices.Count == 0 ? ["There must be at least one price."] : [];
}
