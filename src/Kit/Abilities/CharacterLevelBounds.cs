namespace FalseFloor.Kit;

/// <summary>Keeps a character inside the level, or kills it once it is wholly outside. Below is the way that it falls.</summary>
public class CharacterLevelBounds : CharacterAbility
{
    [Field] BoundsBehavior _below = BoundsBehavior.Kill;
    [Field] BoundsBehavior _sides = BoundsBehavior.Constrain;
    [Field] BoundsBehavior _above = BoundsBehavior.Nothing;

    public override void LateProcessAbility()
    {
        if (LevelManager.Current is not { LevelBounds: var level })
            return;

        var body = Controller.Bounds;
        CheckEdge(-Vector2.UnitX, level.Left - body.Left, body.Width);
        CheckEdge(Vector2.UnitX, body.Right - level.Right, body.Width);
        CheckEdge(-Vector2.UnitY, level.Bottom - body.Bottom, body.Height);
        CheckEdge(Vector2.UnitY, body.Top - level.Top, body.Height);
    }

    protected virtual void ApplyBoundsBehavior(BoundsBehavior behavior, Vector2 constrainedPosition)
    {
        Controller.State.TouchingLevelBounds = true;
        if (behavior == BoundsBehavior.Constrain)
            Controller.Transform.Position = constrainedPosition;
        else if (behavior == BoundsBehavior.Kill)
            Character.Health?.Kill();
    }

    void CheckEdge(Vector2 outwards, float beyond, float bodySize)
    {
        if (beyond <= 0 || !AbilityAuthorized)
            return;

        var behavior = Vector2.Dot(outwards, Controller.Transform.Up) switch
        {
            < -0.5f => _below,
            > 0.5f => _above,
            _ => _sides,
        };
        if (behavior == BoundsBehavior.Constrain || (behavior == BoundsBehavior.Kill && beyond > bodySize))
            ApplyBoundsBehavior(behavior, Controller.Transform.Position - outwards * beyond);
    }
}
