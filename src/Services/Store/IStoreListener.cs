namespace FalseFloor.Services;

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(StoreController controller, StoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    void OnInitializeFailed(InitializationFailureReason reason, string message);

    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    /// <summary>The order stands, but will be paid for later.</summary>
    void OnDeferredPurchase(Product product);
}
