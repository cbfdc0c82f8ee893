namespace KestrineGames.Platformer;

/// <summary>Answers only to a head that comes up from below, whatever its count: at once, and again after its delay.</summary>
public sealed class TrapTriggerHiddenBlock : TrapTrigger
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsTarget(other) || other.GetComponent<PounceController>() is not { } controller)
            return;
        if (controller.Speed.Y <= 0 || controller.Bounds.Top >= Transform.Position.Y)
            return;

        OnEnterTrigger.Invoke();
        BeginActivate(other.GameObject);
    }
}
