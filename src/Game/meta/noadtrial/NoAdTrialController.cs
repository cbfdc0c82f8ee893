/*
 * Decides when a trial may be offered, earned or used, and starts it. There are two ways in:
 * UseNoAdPart spends the collected parts, and OnGetRewardButton shows a rewarded ad that ends in
 * OnAdEnded. Both go through SetNoAdTrialDuration with 60 seconds. The rules are static and keep
 * no state here: the parts are in UserInventory, the introduction mark in Preferences and the time
 * left in AdsUltsMono.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace KestrineGames.Platformer;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>The rules by which a minute without ads is earned, and the popup that offers one for a rewarded ad.</summary>
public sealed class NoAdTrialController : Controller
{
    public const string NOADTRIAL_SCENE_NAME = "NoAdTrial";
    public const string IntroducedNoAdTrialPK = "KestrineGames.IntroducedNoAdTrial";
    public const int MaxNoAdPart = 5;
    public const float NoAdTrial60Sec = 60;

    const int FirstOfferStage = 3;
    const int FirstPartStage = 5;

    /// <summary>
    /// A running trial blocks the offer, so a second one cannot be taken from it before the first
    /// is over.
    /// </summary>
    public static bool CanShowNoAdTrial(GameSessionData sessionData) => RemoteConfigValue.NoAdTrialTicketEnabled
        && KestrineAdsManager.Instance.CanShowAds()
        && sessionData.StageId >= FirstOfferStage
        && !AdsUltsMono.IsInNoAdTrial();

    /// <summary>
    /// The remote value defaults to 0, so the progress stays hidden unless it is set to exactly 1.
    /// </summary>
    public static bool CanSeeNoAdUnlockProgress(GameSessionData sessionData) =>
        FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.no_ad_ticket_progress, 0) == 1 && sessionData.StageId >= FirstPartStage;

    /// <summary>Parts are collected only by a player who is seeing ads.</summary>
    public static bool IsCollectingParts() => !AdsUltsMono.IsInNoAdTrial() && !AdsUltsMono.BoughtRemoveAd();

    /// <summary>
    /// True until SetIntroducedNoAdUnlockProgress stores its 1, which the explaining popup does as
    /// it starts.
    /// </summary>
    public static bool CanIntroduceNoAdUnlockProgress() => Preferences.GetInt(IntroducedNoAdTrialPK) == 0;

    public static void SetIntroducedNoAdUnlockProgress() => Preferences.SetInt(IntroducedNoAdTrialPK, 1);

    public static int GetNoAdPartCount() => UserInventory.GetItemOwnedAmount(ItemsId.NoAdTrialPart);

    public static void AddNoAdPart() => UserInventory.AddItem(ItemsId.NoAdTrialPart, 1);

    public static bool CanUseNoAdPart() => !AdsUltsMono.BoughtRemoveAd() && GetNoAdPartCount() >= MaxNoAdPart;

    /// <summary>
    /// Returns false and changes nothing if there are too few parts or the ads have been bought
    /// off, so a caller need not check first.
    /// </summary>
    public static bool UseNoAdPart()
    {
        if (!CanUseNoAdPart())
            return false;

        SetNoAdTrialDuration(NoAdTrial60Sec);
        // The count goes to 0 rather than down by five, so parts beyond the fifth are not carried
        // over.
        UserInventory.SetItemOwnedAmount(ItemsId.NoAdTrialPart, 0);
        return true;
    }

    /// <summary><see cref="AdsUltsMono"/> counts the time down and brings the ads back.</summary>
    public static void SetNoAdTrialDuration(float value)
    {
        // The time is stored before the question is asked, so the answer takes the new value into
        // account. Ads are removed only if a trial is then running.
        AdsUltsMono.NoAdTrialDuration = value;
        if (AdsUltsMono.IsInNoAdTrial())
            KestrineAdsManager.Instance.SetRemoveAd(true);
    }

    public override string SceneName() => NOADTRIAL_SCENE_NAME;

    public void OnGetRewardButton() => AdsUtils.ShowRewardAd(PlacementIDs.NoAd_Reward, OnAdEnded);

    protected override void Start() => AdsUtils.LogRewardedButtonShown(PlacementIDs.NoAd_Reward);

    void OnAdEnded(bool isEarned)
    {
        // An ad that earned nothing leaves the popup open, and the player can press the button
        // again.
        if (!isEarned)
            return;

        SetNoAdTrialDuration(NoAdTrial60Sec);
        AdsUltsMono.Instance.HideBanner();
        Manager.Close(this);
    }
}
