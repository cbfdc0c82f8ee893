/*
 * Connects the purchase helper's static events to the game's reactions. The start of a purchase
 * turns ads on resume off; its result turns them on again, then goes to the payout or to the error
 * popup. The base class pays out NoAds alone, by saving a flag and then refreshing the ads and the
 * banner. Subclasses supply the loading screen, the popup and the switch for ads on resume.
 */
namespace Veloria.InAppPurchase;

/// <summary>Pays purchases out and shows their failures. It listens to the <see cref="InAppPurchaseHelper"/> for good.</summary>
public abstract class HandleIAPEventBase : Component
{
    public virtual void SetupNoAds() => KestrineAdsManager.Instance.SetRemoveAd(CheckNoAds());

    public abstract void OnToggleLoading(bool isLoading);

    public abstract void ShowErrorPopup(PurchaseResultArgs resultArgs);

    public abstract void ToggleShowAdOnResume(bool value);

    /// <summary>Coming back from the store's dialog must not count as a return to the game.</summary>
    public virtual void OnPurchaseStart(string productId) => ToggleShowAdOnResume(false);

    public virtual void OnPurchaseComplete(PurchaseResultArgs resultArgs)
    {
        ToggleShowAdOnResume(true);
        if (resultArgs.isSuccess)
            PayoutPurchase(resultArgs);
        else
            ShowErrorPopup(resultArgs);
    }

    public virtual void PayoutPurchase(PurchaseResultArgs args)
    {
        // Other payout types pass through without effect, so a subclass that sells them has to
        // override this.
        foreach (var payout in PayoutsOf(args).Where(payout => payout.PayoutType == PayoutTypeEnum.NoAds))
            OnRemoveAdsPurchased(args, payout);
    }

    public virtual void OnRemoveAdsPurchased(PurchaseResultArgs args, Payout payout)
    {
        // This is the key AdsUltsMono declares for bought ads, so it is saved before SetupNoAds
        // and the banner check ask BoughtRemoveAd.
        Preferences.SetInt(InAppPurchaseHelper.PREF_NO_ADS, 1);
        Preferences.Save();
        SetupNoAds();
        HideBannerOnCheckNoAd();
    }

    public virtual void LogException(Exception e) => FirebaseManager.LogException(e);

    public virtual void LogEvent(string eventname, string eventparameter, string message) =>
        FirebaseManager.LogEvent(eventname, eventparameter, message);

    public virtual bool CheckNoAds() => AdsUltsMono.BoughtRemoveAd();

    public virtual void HideBannerOnCheckNoAd()
    {
        if (CheckNoAds())
            KestrineAdsManager.Instance.HideBanner();
    }

    /// <summary>A product without a table is logged, and pays nothing.</summary>
    protected static Payout[] PayoutsOf(PurchaseResultArgs args) => IAPProcessor.GetProductData(args.productID)?.Payouts ?? [];

    protected override void Awake()
    {
        // Subscribing in Awake puts the payout ahead of buttons that join in their Start. Nothing
        // here unsubscribes, so a second handler would treat each result a second time.
        InAppPurchaseHelper.persistentOnPurchaseCompleteCallback += OnPurchaseComplete;
        InAppPurchaseHelper.onPurchaseStart += OnPurchaseStart;
        InAppPurchaseHelper.onToggleLoading += OnToggleLoading;
        InAppPurchaseHelper.onLogError += LogEvent;
        InAppPurchaseHelper.onLogEvent += LogEvent;
        InAppPurchaseHelper.onLogException += LogException;
    }
}
