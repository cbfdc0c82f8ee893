namespace FalseFloor.Services;

/// <summary>The stand-in ad network. It fills every request with a joke of our own, unless a test scripts it otherwise.</summary>
public static class AdNetworkService
{
    static int s_requests;

    public static ServiceCall StartUp { get; } = new();

    /// <summary>Every load of an ad. A failure is "no fill".</summary>
    public static ServiceCall Load { get; } = new();

    /// <summary>Every show of a full-screen ad.</summary>
    public static ServiceCall Show { get; } = new();

    /// <summary>When set, full-screen ads close after this many seconds, as if the player had left them.</summary>
    public static float? CloseAfterSeconds { get; set; }

    /// <summary>When set, the reward is reported this many seconds after the close instead of before it.</summary>
    public static float? LateRewardSeconds { get; set; }

    public static long RevenueMicros { get; set; } = 2500;
    public static bool ReportsFromAnotherThread { get; set; }

    /// <summary>The full-screen ad that is on the screen.</summary>
    public static FullScreenAd? Showing { get; internal set; }

    /// <summary>Ads that were loaded in an earlier generation have expired.</summary>
    internal static int Generation { get; private set; }

    internal static AdValue Revenue => new("Estimated", RevenueMicros, "test-ads", "Test ads");

    public static void Initialize(Action onCompleted) => Answer(StartUp, _ => onCompleted());

    public static void ExpireLoadedAds() => Generation++;

    public static void OpenAdInspector() => ServiceForm.Open("ads/Inspector", _ => { })
        .SetDetails($"Requests: {s_requests}\nFill: {Load.Failure?.Message ?? "yes"}\nConsent: {ConsentService.Choice}");

    /// <summary>Answers a load with its error, or with null when it is filled.</summary>
    internal static void Request(string? adUnitId, Action<Exception?> report)
    {
        s_requests++;
        Answer(Load, error => report(error ?? FindObstacle(adUnitId)));
    }

    internal static void Answer(ServiceCall call, Action<Exception?> report) => AnswerAsync(call, report).Forget();

    /// <summary>The frame waits for the other thread, so that a run stays repeatable.</summary>
    internal static void Report(Action? report)
    {
        if (ReportsFromAnotherThread)
            ReportFromAnotherThread(report);
        else
            report.InvokeEach();
    }

    // Apart, since a lambda's captures are made as the method that holds it begins, and most reports come in play.
    static void ReportFromAnotherThread(Action? report)
    {
        var thread = new Thread(() => report.InvokeEach());
        thread.Start();
        thread.Join();
    }

    internal static async Task<Exception?> ErrorOfAsync(ServiceCall call)
    {
        try
        {
            await call.AnswerAsync();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    internal static ServiceException Error(string message) => new(ServiceException.UnknownError, message);

    static async Task AnswerAsync(ServiceCall call, Action<Exception?> report)
    {
        var error = await ErrorOfAsync(call);
        Report(() => report(error));
    }

    static ServiceException? FindObstacle(string? adUnitId) =>
        string.IsNullOrEmpty(adUnitId) ? Error("The request names no ad unit.") : Device.IsOnline ? null : Error("The device is offline.");
}
