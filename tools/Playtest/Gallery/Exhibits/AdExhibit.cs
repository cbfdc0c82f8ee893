/*
 * Opens the settings, lets them settle, then calls Summon to lay something over them and waits one
 * more second before the picture. Exhibit.FindAll creates the sealed nested classes by reflection,
 * so each needs a constructor without parameters.
 */
using FalseFloor.Services;
using KestrineGames.Common;
using KestrineGames.KestrineAdsManager.API;

namespace FalseFloor.Playtest;

/// <summary>What the ad network lays over the game, here over the settings.</summary>
abstract class AdExhibit(string name) : Exhibit("Setting")
{
    public override string Name => $"Ad-{name}";

    protected override void Pose(GameDriver driver)
    {
        base.Pose(driver);
        Summon(KestrineAdsManager.Instance);
        driver.Wait(1);
    }

    protected abstract void Summon(KestrineAdsManager ads);

    sealed class Inspector() : AdExhibit("inspector")
    {
        protected override void Summon(KestrineAdsManager ads) => ads.OpenDebuggerMenu();
    }

    sealed class Privacy() : AdExhibit("privacy")
    {
        protected override void Summon(KestrineAdsManager ads) => ads.ShowConsentForm(null);
    }

    sealed class Rewarded() : AdExhibit("rewarded")
    {
        /// <summary>
        /// Follows the ad instead of the settings scene, which stays loaded after the ad has gone.
        /// Without a current manager the comparison is null == true, so the result is false.
        /// </summary>
        public override bool IsShowing => KestrineAdsManager.Current?.IsShowingRewarded() == true;

        protected override void Summon(KestrineAdsManager ads) => AdsUtils.ShowRewardAd(PlacementIDs.SkipLevel_Reward, null);
    }

    sealed class Unfilled() : AdExhibit("unfilled")
    {
        /// <summary>
        /// Set before the settings open, so Summon has nothing left to do.
        /// </summary>
        protected override void Prepare(GameDriver driver) => AdNetworkService.Load.IsDeferred = true;

        protected override void Summon(KestrineAdsManager ads) { }
    }
}
