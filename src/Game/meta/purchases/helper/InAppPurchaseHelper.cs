namespace Veloria.InAppPurchase;

/// <summary>The game's one way to the store: it starts it, buys from it, and says what the player owns.</summary>
public sealed partial class InAppPurchaseHelper : PersistentSingleton<InAppPurchaseHelper>, IStoreListener
{
    public const string PREF_NO_ADS = AdsUltsMono.PurchaseAdsKey;
    public const string dataFolder = "ProductData";

    const string TemplatePath = "VeloriaRes/InAppPurchaseHelper";
    const int LongestReportedError = 39;

    static StoreController? s_storeController;
    static StoreExtensions? s_storeExtensions;

    readonly Dictionary<string, SubscriptionManager> _subscriptionManagers = [];

    [Field] HandleIAPEventBase? _iapEventHandler;

    bool _hasReportedReadyError;

    public delegate void PurchaseCompleteDelegate(PurchaseResultArgs purchaseResultArgs);

    public delegate void PurchaseStartDelegate(string productId);

    public delegate void LogEventDelegate(string eventName, string eventParameter, string message);

    /// <summary>Every result. The handler joins first, so the others hear of a purchase after its payout.</summary>
    public static event PurchaseCompleteDelegate? persistentOnPurchaseCompleteCallback;

    public static event PurchaseStartDelegate? onPurchaseStart;
    public static event Action<bool>? onToggleLoading;
    public static event LogEventDelegate? onLogEvent;
    public static event LogEventDelegate? onLogError;
    public static event Action<Exception>? onLogException;

    public static InAppPurchaseHelper Instance => FindOrCreate(TemplatePath);

    /// <summary>Whoever raises this has any later delivery of that product refused as already restored. The game never does.</summary>
    public static PurchaseCompleteDelegate? onPayoutSuccess { get; set; }

    /// <summary>Must list every product with a NoAds payout, or its purchase is undone at the next start.</summary>
    [Field] public IAPProductData[] RemoveAdsProducts { get; private set; } = [];

    public HandleIAPEventBase IAPEventHandler
    {
        get => _iapEventHandler ??= ReportMissingHandler();
        set => _iapEventHandler = value;
    }

    /// <summary>Whether the player owns a product. Nothing is owned until the store has started.</summary>
    public static bool CheckReceipt(string productId) => Instance.GetProduct(productId) is { HasReceipt: true };

    public static IAPProductData? GetProductData(string id)
    {
        var data = Resources.TryLoad<IAPProductData>($"{dataFolder}/{id}");
        if (data is null)
            Log.Error($"Product not found {id}");
        return data;
    }

    public static bool CompareProductId(string productId, Product purchased) => purchased.Definition.Id == productId;

    public static ProductMetadata? GetGoogleProductMetadata(string productID) => Instance.GetProduct(productID)?.Metadata;

    public static SubscriptionInfo? GetSubscriptionInfo(string productID)
    {
        if (Instance.GetProduct(productID) is not { } product)
            return null;

        var managers = Instance._subscriptionManagers;
        return (managers.GetValueOrDefault(productID) ?? (managers[productID] = new(product))).GetSubscriptionInfo();
    }

    public static void ConfirmPendingPurchase(string productID)
    {
        if (Instance.GetProduct(productID) is { } product)
            s_storeController?.ConfirmPendingPurchase(product);
    }

    public bool IsInitialized()
    {
        if (s_storeController is not null && s_storeExtensions is not null)
            return true;

        if (!_hasReportedReadyError)
            Log.Info("IAP Helper not initialized");
        _hasReportedReadyError = true;
        return false;
    }

    public Product? GetProduct(string productId)
    {
        if (!IsInitialized())
            return null;

        var product = s_storeController?.WithId(productId);
        if (product is not { AvailableToPurchase: true })
        {
            Log.Error($"BuyProductID:{productId} FAIL. Not purchasing product, not found or not available for purchase. " +
                "Check if ProductData with corresponding ID is in Resources/ProductData");
        }
        return product;
    }

    public string? GetPriceString(string productId) =>
        GetProduct(productId) is { } product ? LocalPrice.Format(product.Metadata) : null;

    /// <summary>Only the Apple stores restore on request. Ours does so by itself at every start.</summary>
    public void RestorePurchases() => Log.Info(IsInitialized()
        ? $"RestorePurchases FAIL. Not supported on this platform. Current = {Device.Platform}"
        : "RestorePurchases FAIL. Not initialized.");

    public void ConsumeAllPendingPurchases()
    {
        foreach (var product in Resources.LoadAll<IAPProductData>(dataFolder))
            ConfirmPendingPurchase(product.ProductId);
    }

    public void LogError(string msg)
    {
        Log.Error(msg);
        onLogError?.Invoke("IAP_Error", "message", msg[..Math.Min(msg.Length, LongestReportedError)]);
    }

    static HandleIAPEventDummy ReportMissingHandler()
    {
        Log.Exception(new NullReferenceException(
            "IapEventHandler not assigned. Please assign a HandleIAPEventBase object to field _iapEventHandler."));
        return new HandleIAPEventDummy();
    }
}
