namespace FalseFloor.Services;

/// <summary>
/// A banner of the stand-in network. It appears once it has loaded, unless it was hidden; any thread may toggle it. A click goes
/// through to the advertiser's page, which opens over the game and closes as a network reports it.
/// </summary>
public sealed class BannerView(string? adUnitId, Vector2 size, Vector2 anchor)
{
    /// <summary>The size of a banner that spans the screen.</summary>
    public static readonly Vector2 Adaptive = new(0, 50);

    const float CanvasUnitsPerPoint = 1.5f;
    const float PageSeconds = 1.9f;

    bool _isHidden;
    bool _isPageOpen;

    public event Action? Loaded;
    public event Action<Exception>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;

    /// <summary>The click opened the advertiser's page.</summary>
    public event Action? Opened;

    /// <summary>The player is back from that page.</summary>
    public event Action? Closed;

    /// <summary>What the request carried besides its ad unit.</summary>
    public Dictionary<string, string> Extras { get; } = [];

    /// <summary>Zero until it has loaded.</summary>
    public Vector2 SizeInPixels => IsLoaded ? CanvasSize * Canvas.ScaleFactor : Vector2.Zero;

    internal Vector2 Anchor => anchor;
    internal Vector2 CanvasSize => new(size.X > 0 ? size.X * CanvasUnitsPerPoint : Canvas.View.Width, size.Y * CanvasUnitsPerPoint);
    internal bool IsVisible => IsLoaded && !_isHidden;
    internal bool IsDestroyed { get; private set; }

    bool IsLoaded { get; set; }

    public void Load()
    {
        TestBanner.Open(this);
        AdNetworkService.Request(adUnitId, OnAnswer);
    }

    public void Show() => _isHidden = false;

    public void Hide() => _isHidden = true;

    public void Destroy() => IsDestroyed = true;

    internal void ReportImpression() => AdNetworkService.Report(() => Paid?.Invoke(AdNetworkService.Revenue));

    internal void ReportClick()
    {
        AdNetworkService.Report(Clicked);
        if (_isPageOpen)
            return;

        _isPageOpen = true;
        var page = TestAdScreen.Open(PageSeconds, isRewarded: false, onClicked: () => { });
        AdNetworkService.Report(Opened);
        Delay.Call(Wait.Until(() => page.IsDestroyed), () =>
        {
            _isPageOpen = false;
            AdNetworkService.Report(Closed);
        });
    }

    void OnAnswer(Exception? error)
    {
        if (IsDestroyed)
            return;

        IsLoaded = error is null;
        if (error is null)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(error);
    }
}
