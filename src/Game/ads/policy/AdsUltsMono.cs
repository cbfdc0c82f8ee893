namespace FalseFloor.Game;

/// <summary>The game's side of the ad facade's object: it places the banner, and runs the clock of the no-ad trial.</summary>
public sealed class AdsUltsMono : Component
{
    /// <summary>The preference that holds 1 once the removal of ads has been bought.</summary>
    public const string PurchaseAdsKey = "PURCHASE_ADS";

    public static AdsUltsMono Instance => KestrineAdsManager.Instance.RequireComponent<AdsUltsMono>();

    /// <summary>The seconds of game time that are left of the no-ad trial.</summary>
    public static float NoAdTrialDuration { get; set; }

    public static bool FreezeTrialTime { get; set; }

    public static bool IsInNoAdTrial() => NoAdTrialDuration > 0;

    public static bool BoughtRemoveAd() => Preferences.GetInt(PurchaseAdsKey) == 1;

    /// <summary>Called at start-up once the remote values are known. The banner reads them as it shows, so nothing is kept.</summary>
    public void SetUp() { }

    public void ShowBanner(string placement)
    {
        bool atBottom = RemoteConfigValue.BannerPos == RemoteConfigValue.BannerPosition.Bottom;
        var position = atBottom ? BannerPosition.Bottom : BannerPosition.TopRight;
        KestrineAdsManager.Instance.ShowBanner(placement, isCollapsible: false, BannerSize.Banner, position);
    }

    public void ShowExistingBanner() => KestrineAdsManager.Instance.ShowBanner();

    public void HideBanner() => KestrineAdsManager.Instance.HideBanner();

    public void DestroyBanner() => KestrineAdsManager.Instance.DestroyBanner();

    public void OnToggleLoading(bool isLoadingOn)
    {
        if (isLoadingOn)
            HideBanner();
        else
            ShowExistingBanner();
    }

    protected override void Update()
    {
        if (!IsInNoAdTrial() || FreezeTrialTime)
            return;

        NoAdTrialDuration -= Time.DeltaTime;
        if (!IsInNoAdTrial() && !BoughtRemoveAd())
            KestrineAdsManager.Instance.SetRemoveAd(false);
    }
}
