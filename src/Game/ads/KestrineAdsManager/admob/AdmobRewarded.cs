/*
 * Keeps one full-screen ad per rewarded slot in a dictionary and routes each ad's events back to
 * its slot through closures. SetUpNetworkRewardAds must run first, since the other methods index
 * the dictionary and an unknown slot throws. A load clears the entry, its answer fills it, and a
 * show either plays the ad or reports a failure.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The rewarded ads over the network's full-screen ads, one for each slot.</summary>
public sealed class AdmobRewarded : AbstractRewarded
{
    Dictionary<RewardedAdData, FullScreenAd?> _ads = [];

    protected override void SetUpNetworkRewardAds() => _ads = RewardedAds.ToDictionary(slot => slot, _ => (FullScreenAd?)null);

    protected override bool IsRewardedReadyToShow(RewardedAdData slot) => _ads[slot] is { CanShow: true };

    protected override void LoadNetworkAd(RewardedAdData slot)
    {
        base.LoadNetworkAd(slot);
        _ads[slot]?.Destroy();
        _ads[slot] = null;
        FullScreenAd.Load(FullScreenAdKind.Rewarded, slot.AdData.AdID, (ad, error) => OnLoadAnswered(slot, ad, error));
    }

    protected override void ShowNetworkAd(RewardedAdData slot)
    {
        base.ShowNetworkAd(slot);
        // The closure captures this very ad, so OnRewardEarned can later compare it with the one
        // the slot holds by then.
        if (_ads[slot] is { CanShow: true } ad)
            ad.Show(() => OnRewardEarned(slot, ad));
        else
            slot.AdData.Fail(AdmobReports.NotReadyReason, () => OnAdOpenedFail(slot));
    }

    void OnRewardEarned(RewardedAdData slot, FullScreenAd ad)
    {
        // A report may come so late that the slot is playing its next ad.
        if (_ads[slot] != ad)
            return;

        slot.CanClaimReward = true;
        Log.Info("Rewarddddd Claimed");
    }

    void OnLoadAnswered(RewardedAdData slot, FullScreenAd? ad, Exception? loadError)
    {
        // A failed load stores null here, which the readiness check reads as not ready.
        _ads[slot] = ad;
        if (ad is null)
        {
            slot.AdData.Fail(loadError?.Message, () => OnAdLoadedFail(slot));
            return;
        }

        ad.Paid += value => slot.AdData.Pay(value, () => OnAdPaid(slot));
        ad.Clicked += () => OnAdClicked(slot);
        ad.Opened += () => OnAdOpenedSuccessed(slot);
        ad.Closed += () => OnAdClosed(slot);
        ad.Failed += error => slot.AdData.Fail(error.Message, () => OnAdOpenedFail(slot));
        OnAdLoadedSuccessed(slot);
    }
}
