namespace KestrineGames.Platformer;

/// <summary>The two ways of paying in a shop: money, or a rewarded ad.</summary>
static class ShopTill
{
    public static bool CanAfford(int cost) => UserInventory.GetCurrencyOwned(CurrencyType.Money) >= cost;

    public static void Charge(int cost) => UserInventory.AddCurrency(CurrencyType.Money, -cost);

    public static void WatchAdFor(string itemId, Action onEarned) => AdsUtils.ShowRewardAd(PlacementIDs.UnlockSkin_Reward, earned =>
    {
        if (!earned)
            return;

        SkinTracking.LogRewardUnlock(itemId);
        onEarned();
    });
}
