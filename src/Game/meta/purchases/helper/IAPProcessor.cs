namespace Veloria.InAppPurchase;

/// <summary>Shortcuts to the purchase helper and its handler.</summary>
public static class IAPProcessor
{
    /// <summary>Whether the removal of ads has been bought.</summary>
    public static bool CheckNoAds() => InAppPurchaseHelper.Instance.IAPEventHandler.CheckNoAds();

    public static void HideBannerOnCheckNoAd() => InAppPurchaseHelper.Instance.IAPEventHandler.HideBannerOnCheckNoAd();

    public static IAPProductData? GetProductData(string id) => InAppPurchaseHelper.GetProductData(id);

    public static bool OnPurchase(Product product) => InAppPurchaseHelper.Instance.CheckProductData(product);
}
