namespace FalseFloor.Services;

/// <summary>
/// A loaded ad that can be shown once. A show reports opened, impression, paid, reward and closed in that order, or else failed.
/// </summary>
public sealed class FullScreenAd
{
    // Short enough to close ahead of the 3 s after which the game stops waiting for an interstitial.
    const float BriefSeconds = 1.9f;
    const float RewardedSeconds = 3;

    readonly int _generation = AdNetworkService.Generation;
    bool _isSpent;

    FullScreenAd(FullScreenAdKind kind) => Kind = kind;

    public event Action? Opened;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action<Exception>? Failed;

    public FullScreenAdKind Kind { get; }
    public bool CanShow => !_isSpent && _generation == AdNetworkService.Generation;

    public static void Load(FullScreenAdKind kind, string? adUnitId, Action<FullScreenAd?, Exception?> report) =>
        AdNetworkService.Request(adUnitId, error => report(error is null ? new(kind) : null, error));

    public void Show(Action? onReward = null)
    {
        ShowAsync(CanShow, onReward).Forget();
        _isSpent = true;
    }

    /// <summary>An ad that is on the screen still plays to its end.</summary>
    public void Destroy() => _isSpent = true;

    async Task ShowAsync(bool couldShow, Action? onReward)
    {
        var error = await AdNetworkService.ErrorOfAsync(AdNetworkService.Show);
        if (!couldShow || AdNetworkService.Showing is not null)
            error ??= AdNetworkService.Error("The ad is spent, or another is showing.");
        if (error is not null)
        {
            AdNetworkService.Report(() => Failed?.Invoke(error));
            return;
        }

        Play(onReward);
    }

    // What follows the end is a delayed call rather than an await, since an async method's first resumption in a process
    // allocates, and an ad ends in play.
    void Play(Action? onReward)
    {
        bool isRewarded = Kind == FullScreenAdKind.Rewarded;
        var screen = TestAdScreen.Open(isRewarded ? RewardedSeconds : BriefSeconds, isRewarded, () => AdNetworkService.Report(Clicked));
        AdNetworkService.Showing = this;
        AdNetworkService.Report(Opened + ImpressionRecorded + (() => Paid?.Invoke(AdNetworkService.Revenue)));
        Delay.Call(Wait.Until(() => screen.IsDestroyed), () => End(screen.IsFinished, onReward));
    }

    void End(bool finished, Action? onReward)
    {
        AdNetworkService.Showing = null;
        if (finished && AdNetworkService.LateRewardSeconds is { } lateness)
            RewardLate(lateness, onReward);
        else if (finished)
            AdNetworkService.Report(onReward);
        AdNetworkService.Report(Closed);
    }

    // Apart, since a lambda's captures are made as the method that holds it begins.
    static void RewardLate(float seconds, Action? onReward) =>
        Delay.Call(Wait.RealSeconds(seconds), () => AdNetworkService.Report(onReward));
}
