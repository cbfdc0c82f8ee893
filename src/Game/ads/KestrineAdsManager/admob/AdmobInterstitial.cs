/*
 * Takes a single interstitial through load, show and report. A load drops the held ad and requests
 * a new one; the answer stores it, wires its events to the base class's handlers and only then
 * announces success. Failures and payments are written to AdData first, so the handlers find the
 * record already filled.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The interstitial over the network's full-screen ad.</summary>
public sealed class AdmobInterstitial : AbstractInterstitial
{
    FullScreenAd? _interstitialAd;

    protected override bool IsInterstitialFromNetworkReady() => _interstitialAd is { CanShow: true };

    protected override void LoadNetworkInterstitial()
    {
        base.LoadNetworkInterstitial();
        _interstitialAd?.Destroy();
        // Until the answer arrives, the readiness check sees null and reports false.
        _interstitialAd = null;
        FullScreenAd.Load(FullScreenAdKind.Interstitial, AdData.AdID, OnLoadAnswered);
    }

    protected override void ShowNetworkInterstitial()
    {
        base.ShowNetworkInterstitial();
        if (_interstitialAd is { CanShow: true } ad)
            ad.Show();
        else
            AdData.Fail(AdmobReports.NotReadyReason, OnAdOpenedFail);
    }

    void OnLoadAnswered(FullScreenAd? ad, Exception? loadError)
    {
        if (ad is null)
        {
            AdData.Fail(loadError?.Message, OnAdLoadedFail);
            return;
        }

        _interstitialAd = ad;
        ad.Paid += value => AdData.Pay(value, OnAdPaid);
        ad.Clicked += OnAdClicked;
        ad.Opened += OnAdOpenedSuccessed;
        ad.Closed += OnAdClosed;
        ad.Failed += error => AdData.Fail($"{error.GetType().Name}: {error.Message}", OnAdOpenedFail);
        OnAdLoadedSuccessed();
    }
}
