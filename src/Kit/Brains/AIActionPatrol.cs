namespace FalseFloor.Kit;

/// <summary>Walks the way that the character faces, and turns at walls and, if asked, at ledges.</summary>
public class AIActionPatrol : AIAction
{
    const float HoleDepth = 0.4f;

    [Field] bool _changeDirectionOnWall = true;
    [Field] bool _avoidFalling;

    int _direction = 1;

    public override void OnEnterState() => _direction = Character.IsFacingRight ? 1 : -1;

    public override void PerformAction()
    {
        var state = Character.Controller.State;
        bool atWall = _direction > 0 ? state.IsCollidingRight : state.IsCollidingLeft;
        if ((_changeDirectionOnWall && atWall) || (_avoidFalling && state.IsGrounded && IsHoleAhead()))
            ChangeDirection();
        HorizontalMovement.SetHorizontalMove(_direction);
    }

    public override void OnExitState() => HorizontalMovement.SetHorizontalMove(0);

    public void ChangeDirection() => _direction = -_direction;

    bool IsHoleAhead()
    {
        var controller = Character.Controller;
        var body = controller.Bounds;
        var front = body.Center + controller.Transform.Right * (_direction * body.Width / 2);
        var ground = controller.PlatformMask | controller.OneWayPlatformMask;
        return !Physics2D.Raycast(front, -controller.Transform.Up, body.Height / 2 + HoleDepth, ground).IsHit;
    }
}
