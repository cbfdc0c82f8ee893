/*
 * Carries a purchase from the request to its result. BuyProduct runs CoBuy, which starts the store
 * if needed and lets Buy remember the buyer's delegate and hand the product over. The store
 * answers through ProcessPurchase, OnPurchaseFailed or OnDeferredPurchase. Success and failure
 * both end in InvokeCallbackClearNextPurchaseCallback, which tells the persistent listeners and
 * then the buyer. The delegate is a single field, so it can serve one purchase at a time.
 */
namespace Veloria.InAppPurchase;

// A purchase, from the request to the listeners of its result.
public sealed partial class InAppPurchaseHelper
{
    /// <summary>
    /// Polls are 0.1 seconds apart, so 51 of them give the store about 5.1 seconds to start, and
    /// 150 give it about 15 seconds to answer.
    /// </summary>
    const float PollSeconds = 0.1f;
    const int StartPolls = 51;
    const int AnswerPolls = 150;

    PurchaseCompleteDelegate? _onNextPurchaseComplete;

    /// <summary>A purchase has been handed to the store, and has no result yet.</summary>
    public bool ProcessingPurchase { get; private set; }

    /// <summary>The delegate hears the result after the persistent listeners, unless the store never starts or defers it.</summary>
    public void BuyProduct(string productId, PurchaseCompleteDelegate? purchaseCompleteDelegate)
    {
        onPurchaseStart?.Invoke(productId);
        StartRoutine(CoBuy(productId, purchaseCompleteDelegate));
    }

    /// <summary>Buys without waiting for the store to start, and without the loading screen.</summary>
    public void BuyProductID(string productId)
    {
        // A refusal here is logged and raises no result, whereas Buy reports it to the listeners.
        if (!IsInitialized())
            Log.Info("BuyProductID FAIL. Not initialized.");
        else if (s_storeController?.WithId(productId) is { AvailableToPurchase: true } product)
            HandToStore(product);
        else
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
    }

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        string id = product.Definition.Id;
        // Comes before the deferral check, so that a deferred purchase takes the loading screen
        // down too.
        EndProcessing();
        if (s_storeExtensions?.IsPurchasedProductDeferred(product) == true)
        {
            // Not paid for yet. The store delivers it again once it is.
            Log.Info($"Purchase is deferred: {product}");
            return PurchaseProcessingResult.Pending;
        }

        // Missing product data is logged, but does not stop the purchase from being reported and
        // completed.
        CheckProductData(product);
        // The listeners pay out before Complete is returned, because Complete tells the store that
        // the product has been delivered.
        InvokeCallbackClearNextPurchaseCallback(new(id, isSuccess: true));
        Log.Info($"Processing Purchase: {id}");
        if (OperatingSystem.IsMacOS())
            Log.Info($"Product receipt for deferred purchase: {product.TransactionId}");
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Definition.StoreSpecificId}', PurchaseFailureReason: {reason}");
        if (reason == PurchaseFailureReason.UserCancelled)
        {
            // Cancelling is the player's choice, so it counts as an event, while other reasons are
            // reported as an error and an exception.
            onLogEvent?.Invoke("IAP_Cancelled", "message", reason.ToString());
        }
        else
        {
            LogError(reason.ToString());
            onLogException.InvokeEach(new InvalidOperationException("IAP Purchase Failed"));
        }

        // A failure can arrive with no purchase marked as in progress, such as after BuyProductID.
        // The loading screen is then left alone.
        if (ProcessingPurchase)
            EndProcessing();
        InvokeCallbackClearNextPurchaseCallback(new(product.Definition.Id, isSuccess: false, "Purchase failed.", reason));
    }

    /// <summary>
    /// Touches neither the loading screen nor ProcessingPurchase, so a caller that has set them
    /// must end processing first, as SelfTimeoutPurchase does.
    /// </summary>
    public void OnPurchaseFailed(PurchaseResultArgs result)
    {
        // LogError passes at most 39 characters to its listeners, so the reason stands first to
        // survive the cut.
        LogError(result.reason is null ? "" : $"{result.reason}_{result.message}");
        InvokeCallbackClearNextPurchaseCallback(result);
    }

    public void OnDeferredPurchase(Product product)
    {
        Log.Info($"Purchase of {product} is deferred. Delegate onNextPurchaseComplete will be cleared to prevent error.");
        // Left in place, the delegate would be called with the result of some later purchase.
        _onNextPurchaseComplete = null;
        onToggleLoading.InvokeEach(false);
    }

    public bool CheckProductData(Product product)
    {
        bool exists = GetProductData(product.Definition.Id) is not null;
        if (!exists)
            Log.Error($"Product data {product.Definition.Id} does not exist in Resources/ProductData folder.");
        return exists;
    }

    public void InvokeCallbackClearNextPurchaseCallback(PurchaseResultArgs result)
    {
        // The field is emptied before a listener runs, so a listener that starts another purchase
        // can set a new delegate without losing it.
        var buyer = _onNextPurchaseComplete;
        _onNextPurchaseComplete = null;
        // With no buyer waiting, the store may have delivered by itself, as in a restore. If the
        // product is on the saved list, the result is replaced by a failure, and the handler pays
        // nothing.
        if (buyer is null && RestorePurchaseHelper.HasRestoredProduct(result))
        {
            Log.Info($"Already restored product '{result.productID}', won't restore again.");
            result = new(result.productID, isSuccess: false, "This product has already been restored.");
        }

        // One by one, so that a listener that throws costs neither the others their call nor the store its answer.
        foreach (var listener in Delegate.EnumerateInvocationList(persistentOnPurchaseCompleteCallback + buyer))
            Listeners.InvokeEach(listener.Invoke, result);
    }

    /// <summary>Fails a purchase that the store leaves unanswered. The game does not run it, since players take their time.</summary>
    public IEnumerator<Wait> SelfTimeoutPurchase(string productId)
    {
        // The wait ends with the answer or after the last poll, and the flag is read again to tell
        // which.
        yield return Wait.For(CoPoll(() => !ProcessingPurchase, AnswerPolls));
        if (!ProcessingPurchase)
            yield break;

        EndProcessing();
        Fail(productId, PurchaseFailureReason.PurchasingUnavailable,
            "self timed out. Please check internet connection or try again later.");
        var exception = new TimeoutException("Processing purchase self timed out.");
        Log.Exception(exception);
        onLogException.InvokeEach(exception);
    }

    static IEnumerator<Wait> CoPoll(Func<bool> isDone, int polls)
    {
        // The condition is tested before each wait, so one that already holds costs no time.
        for (; polls > 0 && !isDone(); polls--)
            yield return Wait.RealSeconds(PollSeconds);
    }

    static void HandToStore(Product product)
    {
        Log.Info($"Purchasing product asychronously: '{product.Definition.Id}'");
        s_storeController?.InitiatePurchase(product);
    }

    IEnumerator<Wait> CoBuy(string productId, PurchaseCompleteDelegate? onComplete)
    {
        // Without a connection the wait is skipped, and the failure below comes at once.
        if (!IsInitialized() && Device.IsOnline)
        {
            onToggleLoading.InvokeEach(true);
            InitializePurchasing();
            // InitializePurchasing returns before the store is known to be ready; OnInitialized
            // sets the fields that IsInitialized tests.
            yield return Wait.For(CoPoll(IsInitialized, StartPolls));
            onToggleLoading.InvokeEach(false);
        }

        if (IsInitialized())
        {
            Buy(productId, onComplete);
            yield break;
        }

        Fail(productId, PurchaseFailureReason.PurchasingUnavailable,
            "failed. IAP not initialized. Please check internet connection or try again later.");
    }

    void Buy(string productId, PurchaseCompleteDelegate? onComplete)
    {
        // Set before the product is checked, so that this buyer also hears that it is unavailable.
        _onNextPurchaseComplete = onComplete;
        if (s_storeController?.WithId(productId) is not { AvailableToPurchase: true } product)
        {
            Fail(productId, PurchaseFailureReason.ProductUnavailable, "failed. Product not found or not available.");
            return;
        }

        // Both are set before the hand-over. If the store answered within that call, setting them
        // afterwards would undo EndProcessing and leave the loading screen up.
        onToggleLoading.InvokeEach(true);
        ProcessingPurchase = true;
        HandToStore(product);
    }

    void EndProcessing()
    {
        onToggleLoading.InvokeEach(false);
        ProcessingPurchase = false;
    }

    void Fail(string productId, PurchaseFailureReason reason, string what) =>
        OnPurchaseFailed(new PurchaseResultArgs(productId, isSuccess: false, $"Purchase {productId} {what}", reason));
}
