namespace FalseFloor.Kit;

/// <summary>True while something of the target layers is near, which then becomes the brain's target.</summary>
public sealed class AIDecisionDetectTargetRadius : AIDecision
{
    [Field] float _radius = 3;
    [Field] LayerMask _targetLayer = LayerMasks.Player;

    readonly Collider2D[] _found = new Collider2D[1];

    public override bool Decide()
    {
        if (Physics2D.OverlapCircle(Transform.Position, _radius, _targetLayer, _found) == 0)
            return false;

        Brain.Target = _found[0].Transform;
        return true;
    }
}
