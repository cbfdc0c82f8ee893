/*
 * Holds one store product as content, with the asset's name serving as the id both for the runtime
 * lookup and for the check against the store listing.
 */
using System.Globalization;

namespace Veloria.InAppPurchase;

/// <summary>A product and what it pays out. The name of its table is its id.</summary>
public sealed class IAPProductData : DataAsset, IContentCheck
{
    [Field] public string AppleAppStoreProductId { get; private set; } = "";
    [Field] public ProductType ProductType { get; private set; }
    [Field] public float DefaultPrice { get; private set; }
    [Field] public int DefaultSubscriptionPeriodDays { get; private set; }
    [Field] public string DisplayName { get; private set; } = "";
    [Field] public Payout[] Payouts { get; private set; } = [new()];

    public string ProductId => Name;

    /// <summary>
    /// Invariant formatting keeps the text independent of the device's culture: 1234.5 gives
    /// $1,234.50.
    /// </summary>
    public string DefaultPriceString => string.Create(CultureInfo.InvariantCulture, $"${DefaultPrice:n2}");

    public bool RemovesAds => Payouts.Any(payout => payout.PayoutType == PayoutTypeEnum.NoAds);

    public Product? GetProduct() => InAppPurchaseHelper.Instance.GetProduct(ProductId);

    public void SetDefaultAppleAppstoreProductId() => AppleAppStoreProductId = $"{GameInfo.Identifier}.{Name}";

    public IEnumerable<string> Check()
    {
        if (!StoreListing.Load().Products.ContainsKey(ProductId))
            yield return $"The product '{ProductId}' is missing from '{nameof(StoreListing)}'.";

        // The filter also upgrades the payouts in memory as it tests them, so the message shows
        // the new values, and a second run over the same objects no longer reports them.
        foreach (var payout in Payouts.Where(payout => payout.CheckUpdatePayoutType(Name, out _, out _)))
            yield return $"Write the older payout of '{Name}' as payoutType {payout.PayoutType} with subtypeId '{payout.subtype}'.";
    }
}
