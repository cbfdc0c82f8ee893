/*
 * Checks the simulated network directly, without the ad manager: Load obtains an ad and attaches a
 * recorder to its events, the test shows it and moves the clock, and _reports must then hold the
 * expected words in order. The constructor launches the game first, because Driver needs it
 * running to advance time.
 */
namespace FalseFloor.Tests;

/// <summary>The stand-in network as the ad library meets it: it answers on a later frame, in the order a phone's network does.</summary>
public class AdNetworkServiceTests : GameTest
{
    readonly List<string> _reports = [];

    public AdNetworkServiceTests() => new GameSetup().Launch(Driver);

    [Theory]
    [InlineData(false, false, "opened impression paid reward closed")]
    [InlineData(false, true, "opened impression paid closed")]
    [InlineData(true, false, "failed")]
    public void A_show_reports_in_order_on_later_frames_and_ends_with_a_close_or_a_failure(bool fails, bool abandoned, string reports)
    {
        AdNetworkService.ReportsFromAnotherThread = true;
        var ad = Load(FullScreenAdKind.Rewarded);
        AdNetworkService.Show.Failure = fails ? new ServiceException(1, "Internal error") : null;
        int shownAt = Time.FrameCount;
        ad.Show(() => Record("reward"));
        // Show must return before anything is reported, whatever the outcome.
        Assert.Empty(_reports);

        // An abandoned ad is ended early and so gives no reward; otherwise 3.5 s outlasts the
        // three seconds of a rewarded ad.
        if (abandoned)
            Driver.AbandonAd();
        else
            Driver.Wait(3.5f);

        Assert.Equal(reports, string.Join(' ', _reports));
        Assert.True(Time.FrameCount > shownAt);
        Assert.Null(AdNetworkService.Showing);
        Assert.False(ad.CanShow);
    }

    [Fact]
    public void An_interstitial_closes_itself_within_two_seconds_and_a_rewarded_ad_lasts_three()
    {
        var interstitial = Load(FullScreenAdKind.Interstitial);
        interstitial.Show();
        Driver.Wait(1.8f);
        Assert.NotNull(AdNetworkService.Showing);
        Driver.Wait(0.2f);
        Assert.Contains("closed", _reports);

        _reports.Clear();
        var rewarded = Load(FullScreenAdKind.Rewarded);
        rewarded.Show(() => Record("reward"));
        Driver.Wait(2.9f);
        Assert.DoesNotContain("closed", _reports);
        Driver.Wait(0.2f);
        Assert.Equal(["opened", "impression", "paid", "reward", "closed"], _reports);
    }

    FullScreenAd Load(FullScreenAdKind kind)
    {
        FullScreenAd? loaded = null;
        FullScreenAd.Load(kind, "unit", (ad, _) => loaded = ad);
        // The callback must not run inside the Load call. Handlers are attached once the ad has
        // arrived and before the caller shows it, so no report is missed.
        Assert.Null(loaded);
        Driver.WaitUntil(() => loaded is not null);
        var ad = loaded!;
        ad.Opened += () => Record("opened");
        ad.ImpressionRecorded += () => Record("impression");
        ad.Paid += _ => Record("paid");
        ad.Closed += () => Record("closed");
        ad.Failed += _ => Record("failed");
        return ad;
    }

    void Record(string report)
    {
        // With ReportsFromAnotherThread set, events can arrive off the test's thread, and List is
        // not made for concurrent writes.
        lock (_reports)
            _reports.Add(report);
    }
}
