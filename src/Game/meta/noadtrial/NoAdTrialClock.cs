using System.Globalization;
using Veloria.InAppPurchase;

namespace KestrineGames.Platformer;

/// <summary>Shows on the HUD what is left of a trial, or else how far it is to the next one.</summary>
public sealed class NoAdTrialClock : Component
{
    [Field] Label _clockTimer = null!;
    [Field] string _clockTextFormat = "{0}:{1}";
    [Field] NoAdTicketProgressBar _unlockProgressBar = null!;
    [Field] GameObject _clockDisplay = null!;
    [Field] float _checkInterval = 0.5f;

    const int MostTextsMadeAhead = 600;

    readonly Dictionary<int, string> _texts = [];
    float _updateTimer;

    public static event Action? OnNoAdTrialUpdated;

    public bool Initialized { get; private set; }

    public static void RaiseNoAdTrialUpdated() => OnNoAdTrialUpdated.InvokeEach();

    public void Initialize()
    {
        Initialized = true;
        if (NoAdTrialController.IsCollectingParts())
        {
            _unlockProgressBar.GameObject.SetActive(true);
            _unlockProgressBar.Initialize();
        }
        CheckNoAdTrial();
    }

    public void CheckNoAdTrial()
    {
        bool isRunning = AdsUltsMono.IsInNoAdTrial() && !AdsUltsMono.BoughtRemoveAd();
        ToggleClockActive(isRunning);
        if (!isRunning)
            return;

        int seconds = (int)TimeSpan.FromSeconds(AdsUltsMono.NoAdTrialDuration).TotalSeconds;
        _clockTimer.Text = TextFor(seconds);
    }

    /// <summary>
    /// A trial lasts a minute or so and the clock looks twice a second, so the text of each second is made once, and all of
    /// them at the start, rather than a new one as the clock runs.
    /// </summary>
    string TextFor(int seconds)
    {
        if (_texts.Count == 0)
        {
            for (int second = Math.Min(seconds, MostTextsMadeAhead); second >= 0; second--)
                _texts[second] = Format(second);
        }
        return _texts.TryGetValue(seconds, out var known) ? known : _texts[seconds] = Format(seconds);
    }

    string Format(int seconds) => string.Format(CultureInfo.InvariantCulture, _clockTextFormat, seconds / 60, seconds % 60);

    public void ToggleClockActive(bool value) => _clockDisplay.SetActive(value);

    public void OnIapPurchased(PurchaseResultArgs result)
    {
        CheckNoAdTrial();
        if (AdsUltsMono.BoughtRemoveAd())
            _unlockProgressBar.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        OnNoAdTrialUpdated += Initialize;
        InAppPurchaseHelper.persistentOnPurchaseCompleteCallback += OnIapPurchased;
    }

    protected override void OnDestroy()
    {
        OnNoAdTrialUpdated -= Initialize;
        InAppPurchaseHelper.persistentOnPurchaseCompleteCallback -= OnIapPurchased;
    }

    protected override void Update()
    {
        if (!Initialized)
            return;

        _updateTimer += Time.DeltaTime;
        if (_updateTimer < _checkInterval)
            return;

        _updateTimer -= _checkInterval;
        CheckNoAdTrial();
    }
}
