namespace KestrineGames.Platformer;

/// <summary>A platform that slides out from under its rider. In all else it is a <see cref="PathMovementEx"/> with switches.</summary>
public class MovingPlatformNonStickFall : MovingPlatform
{
    public override bool CarriesRiders => false;

    protected override void Start() => UpdateOriginalTransformPosition(Transform.Position);
}
