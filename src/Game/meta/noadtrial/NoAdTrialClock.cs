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

        var left = TimeSpan.FromSeconds(AdsUltsMono.NoAdTrialDuration);
        _clockTimer.Text = string.Format(CultureInfo.InvariantCulture, _clockTextFormat, (int)left.TotalMinutes, left.Seconds);
    }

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
