namespace KestrineGames.Platformer;

/// <summary>A path mover that carries nobody. Its path begins anew where it stands when the stage starts.</summary>
public class PathMovementEx : PathMovement
{
    public override bool CarriesRiders => false;

    protected override void Start() => UpdateOriginalTransformPosition(Transform.Position);
}
