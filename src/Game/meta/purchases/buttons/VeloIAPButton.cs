/*
 * Sends a product to the purchase helper on a click and passes the result to the listeners wired
 * in the scene. Ads on resume are turned off before the request and on again when the result
 * arrives. Ownership is checked at start, after the button's own purchase and, if asked for, after
 * purchases made elsewhere; the button disables itself once a check succeeds.
 */
namespace Veloria.InAppPurchase;

/// <summary>A button that buys a product, and can take itself away once there is no more need to.</summary>
public class VeloIAPButton : Component
{
    [Field] IAPProductData _productData = null!;
    [Field] ProductPriceText? _productPriceText;
    [Field] WiredEvent<PurchaseResultArgs> _onPurchase = new();
    [Field] bool _disableIfOwned;
    [Field] bool _disableIfAdRemoved;
    [Field] bool _listenToGlobalPurchaseEvent;
    [Field] WiredEvent _onDisable = new();
    [Field] bool _deactivateSelfOnDisable = true;

    /// <summary>
    /// Just a non-consumable can count as owned, and CheckReceipt is false until the store has
    /// started, so an early check can miss it.
    /// </summary>
    bool IsOwned => _productData.ProductType == ProductType.NonConsumable && InAppPurchaseHelper.CheckReceipt(_productData.ProductId);

    public virtual void OnClick()
    {
        KestrineAdsManager.Instance.SetShowAdOnResume(false);
        InAppPurchaseHelper.Instance.BuyProduct(_productData.ProductId, OnPurchaseProduct);
    }

    public virtual void OnPurchaseProduct(PurchaseResultArgs result)
    {
        // The screen may have been replaced while the store was asking.
        if (this.IsAlive())
        {
            _onPurchase.Invoke(result);
            CheckDisableIfOwned();
        }
        KestrineAdsManager.Instance.SetShowAdOnResume(true);
    }

    public virtual void CheckDisableIfOwned()
    {
        if ((_disableIfOwned && IsOwned) || (_disableIfAdRemoved && IAPProcessor.CheckNoAds()))
            Disable();
    }

    public virtual void OnGlobalPurchaseComplete(PurchaseResultArgs result)
    {
        // Another product may have removed the ads, so with that switch set the id does not
        // matter.
        if (_disableIfAdRemoved || result.productID == _productData.ProductId)
            CheckDisableIfOwned();
    }

    public void Disable()
    {
        if (_deactivateSelfOnDisable)
            GameObject.SetActive(false);
        _onDisable.Invoke();
    }

    protected override void Start()
    {
        _productPriceText?.Setup(_productData);
        CheckDisableIfOwned();
        if (_listenToGlobalPurchaseEvent)
            InAppPurchaseHelper.persistentOnPurchaseCompleteCallback += OnGlobalPurchaseComplete;
    }

    /// <summary>
    /// The event is static and would keep a destroyed button alive. Removing a handler that was not
    /// added does nothing.
    /// </summary>
    protected override void OnDestroy() => InAppPurchaseHelper.persistentOnPurchaseCompleteCallback -= OnGlobalPurchaseComplete;
}
