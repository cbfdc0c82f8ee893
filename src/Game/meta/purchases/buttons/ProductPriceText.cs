/*
 * Asks the store helper for the price at the start and shows a loading text if there is none yet.
 * If the store is not ready, OnIAPInit asks again once it is.
 */
namespace Veloria.InAppPurchase;

/// <summary>Shows a product's price, as soon as the store has told it.</summary>
public sealed class ProductPriceText : Component
{
    [Field] Label _textPrice = null!;
    [Field] IAPProductData? _productData;

    public void Setup(IAPProductData data)
    {
        if (InAppPurchaseHelper.Instance.GetPriceString(data.ProductId) is { } price)
            _textPrice.Text = price;
        else
            SetTextLoading();
    }

    public void SetTextLoading() => _textPrice.SetLocalized("Loading");

    public void OnIAPInit(bool success)
    {
        // If the store fails to start, the label keeps what it shows.
        if (success && _productData is not null)
            Setup(_productData);
    }

    protected override void Start()
    {
        // With no product wired, the label waits for a caller to use Setup.
        if (_productData is null)
            return;

        Setup(_productData);
        if (!InAppPurchaseHelper.Instance.IsInitialized())
            InAppPurchaseHelper.Instance.onInitializeComplete += OnIAPInit;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits a store that was
    /// ready at the start.
    /// </summary>
    protected override void OnDestroy() => InAppPurchaseHelper.Current?.onInitializeComplete -= OnIAPInit;
}
