namespace KestrineGames.Platformer;

/// <summary>
/// Hurts whoever set it off, wherever they are by the time its delay is over; but not a player whom the door has taken in
/// meanwhile, since that would lose a stage already won.
/// </summary>
public sealed class DamageTrapTrigger : TrapTrigger
{
    [Field] DamageOnTouchPublic _damageOnTouch = null!;

    protected override bool ProcessActivation(GameObject activator)
    {
        if (!activator.ActiveInHierarchy || activator.GetComponent<Collider2D>() is not { } collider)
            return false;

        _damageOnTouch.Collide(collider);
        return base.ProcessActivation(activator);
    }

    protected override bool ProcessActivationExit(GameObject activator) => false;
}
