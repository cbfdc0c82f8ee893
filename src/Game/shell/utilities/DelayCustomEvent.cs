namespace KestrineGames.Utils;

/// <summary>Raises an event once, a random stretch of game time after it starts.</summary>
public sealed class DelayCustomEvent : Component
{
    [Field] float _delayDurationMin = 0;
    [Field] float _delayDurationMax = 0;
    [Field] WiredEvent _action = new();

    protected override void Start() => StartRoutine(CoDelay());

    IEnumerator<Wait> CoDelay()
    {
        yield return Wait.Seconds(Rng.Range(_delayDurationMin, _delayDurationMax));
        _action.Invoke();
    }
}
