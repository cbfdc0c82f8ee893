/*
 * Keeps one app-open ad and passes its events on to the base class. Loading destroys the held ad
 * before requesting another, and OnLoadAnswered either records why the load failed or keeps the ad
 * and connects its events. Showing uses the ad which that answer stored, so a successful load must
 * come first.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The app-open ad over the network's full-screen ad.</summary>
public sealed class AdmobOpenAd : AbstractOpenAd
{
    FullScreenAd? _appOpenAd;

    protected override bool IsOpenAdFromNetworkReady() => _appOpenAd is { CanShow: true };

    protected override void LoadNetworkOpenAd()
    {
        base.LoadNetworkOpenAd();
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        FullScreenAd.Load(FullScreenAdKind.AppOpen, AdData.AdID, OnLoadAnswered);
    }

    protected override void ShowNetworkOpenAd()
    {
        base.ShowNetworkOpenAd();
        Log.Info("SHOW OPEN AD FROM ADMOB");
        _appOpenAd!.Show();
    }

    void OnLoadAnswered(FullScreenAd? ad, Exception? loadError)
    {
        if (ad is null)
        {
            AdData.Fail(loadError?.Message, OnOpenAdLoadedFailed);
            return;
        }

        _appOpenAd = ad;
        ad.Opened += OnAdOpened;
        ad.Closed += OnAdClosed;
        ad.Clicked += OnAdClicked;
        ad.Paid += value => AdData.Pay(value, OnAdPaid);
        ad.Failed += error => AdData.Fail(error.Message, OnAdOpenedFail);
        // Comes last, so that a show started from this call already has its handlers.
        OnOpenAdLoaded();
    }
}
