namespace KestrineGames.Common;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>The game's rules for when an ad may interrupt. Every callback runs exactly once, whether or not an ad shows.</summary>
public static class AdsUtils
{
    const int DefaultWinsBeforeWinAds = 4;
    const int DefaultWinsBeforeLoseAds = 8;
    const int DefaultSecondsBeforeLoseAd = 40;
    const float MinLoadingTime = 0.5f;

    // Longer, so that a player who is still running has time to let go of the keys.
    const float MidGameMinLoadingTime = 1;

    static DateTime s_loseInterTime;
    static int s_currentLoseLevel;
    static int s_loseInterShownTime;

    /// <summary>The interstitial after a win, which new players are spared.</summary>
    public static void RequestAndShowInterstitial(string adPlacement, Action? onAdClosed)
    {
        if (HasWonEnough(DefaultWinsBeforeWinAds))
            ShowInterstitialAd(adPlacement, onAdClosed);
        else
            onAdClosed?.Invoke();
    }

    /// <summary>The interstitial after a loss: at most one try a stage, and only once the player has been at it a while.</summary>
    public static void RequestAndShowLoseInterstitial(string adPlacement, Action? onAdClosed)
    {
        int gap = FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.time_between_lose_inter, DefaultSecondsBeforeLoseAd);
        bool isDue = s_loseInterShownTime == 0 && (WallClock.Now - s_loseInterTime).TotalSeconds > gap;
        if (isDue && HasWonEnough(DefaultWinsBeforeLoseAds))
            ShowInterstitialAd(adPlacement, onAdClosed + (() => s_loseInterShownTime++));
        else
            onAdClosed?.Invoke();
    }

    /// <summary>Starts the clock of the loss interstitial, unless the player is still on the same stage.</summary>
    public static void SetLoseInterTime(int currentLevel)
    {
        if (currentLevel == s_currentLoseLevel)
            return;

        s_currentLoseLevel = currentLevel;
        s_loseInterShownTime = 0;
        s_loseInterTime = WallClock.Now;
    }

    public static void RequestAndShowInterstitialMidGame(string adPlacement, Action? onAdClosed = null) =>
        KestrineAdsManager.Instance.ShowInterstitial(adPlacement, onAdClosed, MidGameMinLoadingTime);

    public static void ShowInterstitialAd(string adPlacement, Action? onAdClosed) =>
        KestrineAdsManager.Instance.ShowInterstitial(adPlacement, onAdClosed, MinLoadingTime);

    /// <summary>Answers true when the player has earned the reward.</summary>
    public static void ShowRewardAd(string adPlacement, Action<bool>? canClaimReward) =>
        KestrineAdsManager.Instance.ShowReward(adPlacement, canClaimReward, MinLoadingTime);

    /// <summary>Tells analytics that a button offers a rewarded ad.</summary>
    public static void LogRewardedButtonShown(string adPlacement) =>
        FirebaseManager.LogEvent(TrackingName.rewarded_button_show, "placement", adPlacement);

    public static void OnInterAdClosed(bool success) => LevelEvent.Trigger(LevelEventType.UnPause);

    static bool HasWonEnough(int defaultWins) =>
        UserStageProgress.Instance.Data.winCount >= FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.show_ad_stage_played, defaultWins);
}
