/*
 * Starts the store and brings the no-ads flag into line with its receipts. Initialize applies the
 * saved flag, starts the services core if asked to, and registers the product data. The store
 * answers with OnInitialized, which keeps its controller and extensions, reads the receipts,
 * requests a restore and raises onInitializeComplete with true; a failure is logged and raises it
 * with false. A failed start leaves IsInitialized false, so CoBuy can try again.
 */
namespace Veloria.InAppPurchase;

// Starting the store, and what its receipts mean once it has.
public sealed partial class InAppPurchaseHelper
{
    const string EnvironmentName = "production";

    [Field] bool _hideBannerOnCheckRemoveAd = true;
    [Field] List<string> _payoutSubtypes = [];
    [Field] bool _allowUnexpectedSubtype;
    [Field] bool _initializeAutomatically = true;
    [Field] bool _initializeServicesCore = true;

    /// <summary>
    /// Has to be set before InitializePurchasing, which reads it while defining the products.
    /// OnInitialized reads it again to confirm them.
    /// </summary>
    bool _debugWillConsumeAllNonConsumable;

    /// <summary>Raised once for each answer of the store, and not replayed to late listeners.</summary>
    public event Action<bool>? onInitializeComplete;

    public void Initialize() => InitializeAsync().Forget();

    public void ToggleDebugConsumeAllNonConsumable() => _debugWillConsumeAllNonConsumable = true;

    public void ValidateProductPayoutSubtype(IAPProductData product)
    {
        if (!Application.IsDebug || _allowUnexpectedSubtype || _payoutSubtypes.Count == 0)
            return;

        // Except also drops repeats: with gold registered, payouts of gold, gem and gem report gem
        // once.
        foreach (string subtype in product.Payouts.Select(payout => payout.subtype).Except([.. _payoutSubtypes, ""]))
            Log.Exception(new InvalidDataException($"Subtype {subtype} of product {product.Name} not registered in HandleIAPEvent"));
    }

    public void OnInitialized(StoreController controller, StoreExtensions extensions)
    {
        Log.Info("OnInitialized: PASS");
        // Both fields come first, since CheckReceipt finds nothing owned until they are set.
        s_storeController = controller;
        s_storeExtensions = extensions;
        ReadRemoveAdsFromReceipts();
        extensions.RestoreTransactions(OnRestore);
        if (_debugWillConsumeAllNonConsumable)
            ConsumeAllPendingPurchases();
        // Raised last, so that listeners find the no-ads flag already matched to the receipts.
        onInitializeComplete.InvokeEach(true);
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => FailInitialization($"{reason}", $"{reason}");

    public void OnInitializeFailed(InitializationFailureReason reason, string message) =>
        FailInitialization($"{reason}\n\nMessage:{message}", $"{reason}:{message}");

    public void OnRestore(bool success) => Log.Info(success ? "Restore Successful" : "Restore Failed");

    protected override void Start()
    {
        if (_initializeAutomatically)
            Initialize();
    }

    async Task InitializeAsync()
    {
        if (IsInitialized())
            return;

        // The saved flag has to serve until the receipts can be read, so it is applied before
        // anything is awaited.
        IAPEventHandler.SetupNoAds();
        if (_initializeServicesCore)
            await InitializeServicesCoreAsync();
        InitializePurchasing();
    }

    async Task InitializeServicesCoreAsync()
    {
        if (ServicesCore.State != ServicesCore.CoreState.Uninitialized)
        {
            Log.Info($"The services core is already {ServicesCore.State}.");
            return;
        }

        try
        {
            await ServicesCore.InitializeAsync(EnvironmentName);
        }
        catch (Exception exception)
        {
            // The error goes no further, so InitializePurchasing still runs after a failed
            // services core.
            LogError(exception.Message);
        }
    }

    void InitializePurchasing()
    {
        // Checked again, because CoBuy may have started the store while InitializeAsync was
        // waiting.
        if (IsInitialized())
            return;

        var products = Resources.LoadAll<IAPProductData>(dataFolder);
        products.ForEach(ValidateProductPayoutSubtype);
        StoreService.Initialize(this, products.ConvertAll(Define));
    }

    ProductDefinition Define(IAPProductData product)
    {
        // In a debug consuming run, non-consumables are registered as consumables, so that
        // confirming them uses them up and they can be bought again.
        bool isConsumed = _debugWillConsumeAllNonConsumable && product.ProductType == ProductType.NonConsumable;
        // ProductId is both the game's own id and the Google Play id, while the Apple store gets a
        // separate one.
        var storeIds = new Dictionary<string, string>
        {
            [ProductDefinition.GooglePlay] = product.ProductId,
            [ProductDefinition.AppleAppStore] = product.AppleAppStoreProductId,
        };
        return new(product.ProductId, isConsumed ? ProductType.Consumable : product.ProductType, storeIds);
    }

    void ReadRemoveAdsFromReceipts()
    {
        if (RemoveAdsProducts.Length == 0)
            Log.Info("removeAdsProducts doesn't have any products. If you have remove ads product, add it to the list");

        // A product counts if its data removes ads and it has a receipt. The flag is overwritten
        // either way, so a saved 1 without a matching receipt becomes 0.
        bool isOwned = RemoveAdsProducts.Any(product => product.RemovesAds && CheckReceipt(product.ProductId));
        Preferences.SetInt(PREF_NO_ADS, isOwned ? 1 : 0);
        if (!isOwned)
            return;

        // After the data has been cleared, the receipt is the first that the ads hear of it.
        IAPEventHandler.SetupNoAds();
        if (_hideBannerOnCheckRemoveAd)
            IAPEventHandler.HideBannerOnCheckNoAd();
    }

    /// <summary>
    /// The log gets the details in full, while the error is cut to 39 characters for the listeners
    /// of onLogError.
    /// </summary>
    void FailInitialization(string details, string error)
    {
        Log.Info($"OnInitializeFailed InitializationFailureReason:{details}");
        LogError(error);
        onInitializeComplete.InvokeEach(false);
    }
}
