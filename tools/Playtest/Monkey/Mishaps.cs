/*
 * Draws trouble from the run's random source, sets it on the services, the device, the window and
 * the clock, and notes it in the diary. StrikeAtLaunch belongs after a launch, since the calls it
 * upsets are looked up anew for each one. Strike does one weighted mishap at a time. Some mishaps
 * only settle how later calls will answer, while others act on the running game at once.
 */
using FalseFloor.Services;

namespace FalseFloor.Playtest;

/// <summary>What the world does to the game: services fail or dawdle, the network drops, the window and the clock change.</summary>
sealed class Mishaps(GameDriver driver, Random random, Diary diary)
{
    const int MostAtLaunch = 8;
    const int LongestDelaySeconds = 12;

    /// <summary>
    /// The usual size is listed twice, so it comes up two times in six.
    /// </summary>
    public static IReadOnlyList<Vector2Int> WindowSizes { get; } =
        [new(1280, 720), new(1280, 720), new(540, 960), new(1680, 720), new(800, 800), new(CommandLine.SmallestWindowSide, 400)];

    // Fetched anew each time, because every launch has its own stand-ins.
    static (string Name, ServiceCall Call)[] Calls =>
    [
        ("the fetch", RemoteValueService.Default.Fetch),
        ("the activation", RemoteValueService.Default.Activation),
        ("the analytics' start", ServiceApp.Default.DependencyCheck),
        ("the token", InstallationService.TokenRequest),
        ("the attribution", AttributionService.Conversion),
        ("the ad network's start", AdNetworkService.StartUp),
        ("loading an ad", AdNetworkService.Load),
        ("showing an ad", AdNetworkService.Show),
        ("consent", ConsentService.Call),
        ("the services' start", ServicesCore.Start),
        ("the store's start", StoreService.Start),
        ("payment", StoreService.Payment),
        ("restoring", StoreService.Restore),
        ("validation", PurchaseConnector.Validation),
        ("asking for a review", ReviewManager.Default.Request),
        ("the review", ReviewManager.Default.Launch),
    ];

    public void StrikeAtLaunch()
    {
        ConsentService.IsRegulatedRegion = random.Chance(0.3);
        PermissionService.Answer = random.Pick(Enum.GetValues<PermissionAnswer>());
        // Upsets 0 to 7 services. One may be drawn twice, and then the later draw replaces the
        // earlier.
        for (int count = random.Next(MostAtLaunch); count > 0; count--)
            UpsetService();
    }

    /// <summary>
    /// The weights add up to 26. A roll of 7 passes the first deed, as 7 - 6 leaves 1, and lands on
    /// RepairServices, as 1 - 3 is below zero.
    /// </summary>
    public void Strike() => random.DoOne(
        (6, UpsetService),
        (3, RepairServices),
        (3, UpsetAds),
        (2, UpsetStore),
        (3, SwitchNetwork),
        (3, Resize),
        (3, Minimise),
        (1, LoseFocus),
        (2, MoveClock));

    void UpsetService()
    {
        var (name, call) = random.Pick(Calls);
        // No delay, less than a second, or anything up to the longest, each a third of the time.
        call.DelaySeconds = random.Pick(0, random.NextSingle(), random.NextSingle() * LongestDelaySeconds);
        // Null clears an earlier failure, so upsetting a broken service can also mend it.
        call.Failure = random.Chance(0.6) ? new ServiceException(random.Next(1, 3), "The monkey broke it.") : null;
        diary.Note($"{name} will {(call.Failure is null ? "answer" : "fail")} after {call.DelaySeconds:0.0} s");
    }

    void RepairServices()
    {
        diary.Note("the services recover");
        foreach (var (_, call) in Calls)
            (call.DelaySeconds, call.Failure) = (0, null);
    }

    void UpsetAds()
    {
        // Close and reward are drawn apart, so the reward can fall due before or after the ad
        // closes.
        AdNetworkService.CloseAfterSeconds = random.Pick<float?>(null, null, random.NextSingle());
        AdNetworkService.LateRewardSeconds = random.Pick<float?>(null, random.NextSingle(), random.Next(LongestDelaySeconds));
        AdNetworkService.ReportsFromAnotherThread = random.Chance(0.3);
        AdNetworkService.ExpireLoadedAds();
        diary.Note($"ads expire; close after: {AdNetworkService.CloseAfterSeconds}, reward after: {AdNetworkService.LateRewardSeconds}");
    }

    void UpsetStore()
    {
        StoreService.DefersPayment = random.Chance(0.3);
        StoreService.Delivery.DelaySeconds = random.Pick(0, random.Next(LongestDelaySeconds));
        diary.Note($"open orders are paid; defers: {StoreService.DefersPayment}, delivers after {StoreService.Delivery.DelaySeconds} s");
        // Asks for completion of each product, whether or not an order for it is open. This is how
        // a payment deferred by an earlier strike gets paid later.
        foreach (string product in Ledger.Products)
            StoreService.CompletePayment(product);
    }

    void SwitchNetwork()
    {
        driver.Device.IsOnline = random.Chance(0.6);
        diary.Note(driver.Device.IsOnline ? "the network is up" : "the network is down");
    }

    void Resize()
    {
        var size = random.Pick(WindowSizes);
        diary.Note($"the window becomes {size.X}x{size.Y}");
        Screen.Resize(size);
    }

    // As in the real window, no frame runs meanwhile.
    void Minimise()
    {
        var away = TimeSpan.FromSeconds(random.Pick(1, 60, 4000));
        diary.Note($"the window is minimised for {away}");
        // Focus goes before the pause and returns after it. The clock moves in between, so the
        // game meets the whole absence at once when it resumes.
        Application.SetFocused(false);
        Application.SetPaused(true);
        driver.Clock.Now += away;
        Application.SetPaused(false);
        Application.SetFocused(true);
    }

    void LoseFocus()
    {
        diary.Note("another window has the focus for a moment");
        Application.SetFocused(false);
        // Unlike Minimise, the game keeps running here, for 1 to 89 frames without focus.
        driver.Step(random.Next(1, 90));
        Application.SetFocused(true);
    }

    void MoveClock()
    {
        // The jumps go both ways, from an hour to over a year. A day or more is sure to change the
        // date, while 1 or 13 hours may or may not.
        driver.Clock.Now += TimeSpan.FromHours(random.Pick(1, 13, 24, 24 * 8, 24 * 400, -1, -25, -24 * 400));
        diary.Note($"the clock jumps to {driver.Clock.Now:s}");
    }
}
