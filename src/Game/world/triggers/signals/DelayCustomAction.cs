namespace KestrineGames.Platformer;

/// <summary>Runs its calls a while after each request.</summary>
public sealed class DelayCustomAction : ActionObject
{
    [Field] float _delayDuration;

    public override void Run() => StartRoutine(CoRun());

    IEnumerator<Wait> CoRun()
    {
        yield return Wait.Seconds(_delayDuration);
        OnRunAction.Invoke();
    }
}
