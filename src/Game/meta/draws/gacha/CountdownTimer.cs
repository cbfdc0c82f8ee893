/*
 * Measures the time to a subclass's event on start and then about once a second, writing it to a
 * label while it is above zero and afterwards calling the completion hook once, as soon as the
 * subclass confirms the end.
 */
using System.Globalization;

namespace KestrineGames.Platformer;

/// <summary>A text that counts down to an event, and starts again when the event has been put off.</summary>
public abstract class CountdownTimer : Component
{
    /// <summary>Takes the whole hours and the minutes.</summary>
    [Field] string _timeFormat = "{0:00}h{1:00}m";

    TimeSpan _timeToEvent;
    float _timer;
    bool _countdownCompleted;

    [Field] protected Label CountdownText { get; private set; } = null!;

    protected abstract DateTime GetEventTime();

    protected abstract bool IsCountdownCompleted();

    protected abstract void OnCountdownCompleted();

    protected override void Start() => RefreshTimer();

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < 1)
            return;

        // Subtracting keeps the overshoot: a frame that reaches 1.02 leaves 0.02 towards the next
        // second.
        _timer -= 1;
        RefreshTimer();
    }

    void UpdateTimeToEvent() => _timeToEvent = GetEventTime() - WallClock.Now;

    void RefreshTimer()
    {
        UpdateTimeToEvent();
        if (_timeToEvent > TimeSpan.Zero)
        {
            _countdownCompleted = false;
            // Total hours keep whole days in the figure, so 26 hours and 5 minutes read 26h05m in
            // the default format.
            int hours = (int)_timeToEvent.TotalHours;
            CountdownText.Text = string.Format(CultureInfo.InvariantCulture, _timeFormat, hours, _timeToEvent.Minutes);
        }
        else if (!_countdownCompleted && IsCountdownCompleted())
        {
            _countdownCompleted = true;
            OnCountdownCompleted();
        }
    }
}
