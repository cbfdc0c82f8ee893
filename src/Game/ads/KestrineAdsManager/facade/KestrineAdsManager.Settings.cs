namespace KestrineGames.KestrineAdsManager.API;

public sealed partial class KestrineAdsManager
{
    /// <summary>What holds for every format. Times are in seconds.</summary>
    public sealed class SettingData
    {
        [Field] public float FirebaseTimeout = 5;
        [Field] public float AdInitializeTimeout = 9990;
        [Field] public float ConsentFlowInitializeTimeout = 15;
        [Field] public bool PauseTimeWhenShowAd = true;
        [Field] public Template? LoadingUIPrefab;
        [Field] public float loadingUIFadeDuration;
        [Field] public bool HideLoadingAtShowAd;
        [Field] public bool UseDefaultTracking = true;
        [Field] public bool FireEventRealtime = true;
        [Field] public bool AutoPreloadAd = true;
        [Field] public List<AdFormat> PreloadAds = [AdFormat.OpenAd, AdFormat.Interstitial, AdFormat.Rewarded];
        [Field] public string? DataBucketApiKey;
    }

    /// <summary>The remote keys of the library, and the values to use without them.</summary>
    public sealed class RemoteConfigSettingData
    {
        [Field] public string ads_Placement_Config_Key = "ads_placement_config_2";
        [Field] public string ad_time_out_key = "ad_time_out";
        [Field] public string time_between_inter_sec_key = RemoteConfigKey.TIME_BETWEEN_INTER_SEC;
        [Field] public string session_before_first_openAd_key = "session_before_first_openAd";
        [Field] public string is_using_collapsible_key = "is_using_collapsible";
        [Field] public int AD_LOAD_TIME_OUT = 7;
        [Field] public int TIME_BETWEEN_INTER_SEC = 20;
        [Field] public int SESSION_BEFORE_FIRST_OPENAD = 2;
        [Field] public bool IS_USING_COLLAPSIBLE = true;
    }

    /// <summary>The ad that may end the start-up.</summary>
    public sealed class SplashOpenSetting
    {
        [Field] public bool AutomaticallyShowSplashOpen = true;
        [Field] public string? AppOpenAdPlacementID;
        [Field] public string? SplashInterAdPlacementID;
        [Field] public float SplashOpenTimeout = 7;
    }

    /// <summary>What a format does when a load fails.</summary>
    public abstract class RetrySettingData
    {
        [Field] public bool ReloadIfLoadedFail = true;
        [Field] public float MaxWaitToReloadTime = AdsConfigWraper.DefaultMaxReloadSeconds;
    }

    /// <summary>A format that holds one ad at a time.</summary>
    public abstract class SingleAdSettingData : RetrySettingData
    {
        [Field] public bool ReloadAfterShow = true;
    }

    /// <summary>The banner and its backdrop. The border is in pixels.</summary>
    public sealed class BannerSettingData : RetrySettingData
    {
        [Field] public bool ShowBannerBackGround = true;
        [Field] public bool IsBackGroundCoverSafeArea = true;
        [Field] public Vector2 BannerBorderSize = new(15, 15);
        [Field] public Color BackGroundColor = Color.White;

        public BannerSettingData() => MaxWaitToReloadTime = 15;

        public bool IsBannerBackgroundOn { get; set; }
    }

    /// <summary>The app-open ad, and when it greets a returning player.</summary>
    public sealed class OpenAdSettingData : SingleAdSettingData
    {
        [Field] public float TimeIntervalBetweenAds = 5;
        [Field] public bool ShowAdResume = true;
        [Field] public string? PlacementIdSplashResume = "402";
        [Field] public int IgnoreShowAdResumeCount;
    }

    /// <summary>The interstitial.</summary>
    public sealed class InterstitialSettingData : SingleAdSettingData
    {
        [Field] public bool WaitForLoadingAdIfNotReady = true;
    }

    /// <summary>The rewarded ads.</summary>
    public sealed class RewardedSettingData : RetrySettingData
    {
        [Field] int _rewardedCacheAds = 1;

        /// <summary>How many ads are kept loaded for each ad unit.</summary>
        public int RewardedCacheAds => Math.Max(1, _rewardedCacheAds);
    }
}
