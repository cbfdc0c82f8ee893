/*
 * Sets the owner's walking direction from the sign of the horizontal gap to the target.
 */
namespace FalseFloor.Kit;

/// <summary>Walks after the brain's target.</summary>
public sealed class AIActionMoveTowardsTarget : AIAction
{
    [Field] float _minimumDistance = 0.2f;

    public override void PerformAction()
    {
        // Without a target the gap counts as 0, so the character stands still.
        float ahead = (Brain.Target.OrNull()?.Position.X - Transform.Position.X) ?? 0;
        HorizontalMovement.SetHorizontalMove(MathF.Abs(ahead) > _minimumDistance ? MathF.Sign(ahead) : 0);
    }

    public override void OnExitState() => HorizontalMovement.SetHorizontalMove(0);
}
