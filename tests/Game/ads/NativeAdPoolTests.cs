/*
 * Exercises the static pool of native ads: how far it fills, when a record is reused and what
 * happens to an ad that arrives late. Tests await the load calls through Driver, which moves the
 * clock for them, and then read the records' states from Pool.
 */
using static FalseFloor.Game.AdmobNativeAdsWapper;

namespace FalseFloor.Tests;

public class NativeAdPoolTests : GameTest
{
    public NativeAdPoolTests()
    {
        new GameSetup().Launch(Driver);
        Driver.StartAds();
    }

    static IEnumerable<State> States => Pool.Select(record => record.state);

    [Fact]
    public void The_pool_holds_four_waiting_ads_and_reuses_a_released_record()
    {
        AdNetworkService.ReportsFromAnotherThread = true;
        Driver.Await(PreloadFullPool(null));
        // The pool is already full with four ready ads, so this extra load must leave it
        // unchanged.
        Driver.Await(LoadNativeAd(7, null));
        Assert.Equal([State.Ready, State.Ready, State.Ready, State.Ready], States);

        var shown = GetAdToShow(null)!;
        Driver.Await(LoadNativeAd(Pool[0].requestId, null));
        Assert.Equal(4, Pool.Count);

        // Once released, the first record is taken over by request 7: the ad it had shown is
        // destroyed and the pool stays at four.
        Release(Pool[0].requestId);
        Driver.Await(LoadNativeAd(7, null));
        Assert.True(shown.IsDestroyed);
        Assert.Equal((4, 7, State.Ready), (Pool.Count, Pool[0].requestId, Pool[0].state));
    }

    [Theory]
    [InlineData(PlacementIDs.Splash_Interstitial)]
    [InlineData("no such placement")]
    public void Preloading_stops_at_a_placement_that_is_refused_or_never_filled(string placement)
    {
        Driver.Await(PreloadFullPool(placement));
        Assert.DoesNotContain(State.Ready, States);
    }

    [Fact]
    public void An_ad_that_comes_after_its_wait_still_reaches_the_pool()
    {
        // Seven seconds outlast the wait inside LoadNativeAd, which returns with the record still
        // Loading. The later call must still receive that ad.
        AdNetworkService.Load.DelaySeconds = 7;
        Driver.Await(LoadNativeAd());
        Assert.Equal([State.Loading], States);
        Assert.NotNull(Driver.Await(GetAdToShowAsyn(3, null)));
    }
}
