namespace KestrineGames.Platformer;

/// <summary>A grip that tells a claw when it has been let go of.</summary>
public sealed class CharacterClawGrab : CharacterGrip
{
    protected override void Detach()
    {
        base.Detach();
        (GripTarget.OrNull() as ClawGrabber)?.OnDetached(this);
    }
}
