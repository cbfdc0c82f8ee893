/*
 * Gathers frame time and moves the stage time on by one interval when enough has built up, then
 * writes it to the label if that is showing.
 */
namespace KestrineGames.Common;

/// <summary>Counts game time in whole steps from the moment it wakes.</summary>
public sealed class GameClock : Component
{
    [Field] Label? _timeText;
    [Field] float _checkInterval = 0.1f;

    float _updateTimer;

    public float TimerStageSec { get; private set; }

    protected override void Update()
    {
        _updateTimer += Time.DeltaTime;
        if (_updateTimer < _checkInterval)
            return;

        // Subtracting keeps the rest: 0.13 seconds with a step of 0.1 carries 0.03 over.
        _updateTimer -= _checkInterval;
        TimerStageSec += _checkInterval;
        if (_timeText is { IsActiveAndEnabled: true })
            _timeText.Text = $"time: {TimerStageSec:F1}";
    }
}
