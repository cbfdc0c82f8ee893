using FalseFloor.Services;
using KestrineGames.KestrineAdsManager.API;

namespace FalseFloor.Playtest;

// The ways past a full-screen ad.
public sealed partial class GameDriver
{
    /// <summary>Starts the ad library as "Main" does, for a test that begins in an empty world.</summary>
    public void StartAds()
    {
        bool started = false;
        KestrineAdsManager.Instance.Initialize(_ => started = true);
        WaitUntil(() => started);
        Wait(0.5f);
    }

    /// <summary>Waits for the ad that was asked for, and runs until it is over and its caller has been answered.</summary>
    public void WatchAd()
    {
        WaitUntil(() => AdNetworkService.Showing is not null, what: "an ad");
        WaitUntil(HasAdEnded);
    }

    /// <summary>Waits for the ad that was asked for, and leaves it with the back key.</summary>
    public void AbandonAd()
    {
        WaitUntil(() => AdNetworkService.Showing is not null, what: "an ad");
        Tap(Key.Escape);
        WaitUntil(HasAdEnded);
    }

    /// <summary>If an interstitial has cut into play, as at a checkpoint, runs until the stage moves again.</summary>
    internal void SitThroughInterstitial()
    {
        if (KestrineAdsManager.Current?.IsShowingInterstitial() == true)
            WaitUntil(static () => HasAdEnded() && Time.Scale > 0, what: "the stage to go on after its ad");
    }

    static bool HasAdEnded() => KestrineAdsManager.Instance is var ads
        && !ads.IsShowingInterstitial() && !ads.IsShowingRewarded() && !ads.IsShowingOpenAd();
}
