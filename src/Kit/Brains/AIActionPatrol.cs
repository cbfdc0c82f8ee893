namespace FalseFloor.Kit;

/// <summary>
/// Walks the way that the character faces, and turns at walls and, if asked, at ledges, where it may stand a while before it
/// sets off the other way.
/// </summary>
public class AIActionPatrol : AIAction
{
    const float HoleDepth = 0.4f;

    [Field] bool _changeDirectionOnWall = true;
    [Field] bool _avoidFalling;
    [Field] float _pauseAtTurn;

    int _direction = 1;
    float _pausedFor;

    public override void OnEnterState() => _direction = Character.IsFacingRight ? 1 : -1;

    public override void PerformAction()
    {
        var state = Character.Controller.State;
        bool atWall = _direction > 0 ? state.IsCollidingRight : state.IsCollidingLeft;
        if (_pausedFor <= 0 && ((_changeDirectionOnWall && atWall) || (_avoidFalling && state.IsGrounded && IsHoleAhead())))
        {
            ChangeDirection();
            _pausedFor = _pauseAtTurn;
        }

        if (_pausedFor > 0)
            _pausedFor -= Time.DeltaTime;
        HorizontalMovement.SetHorizontalMove(_pausedFor > 0 ? 0 : _direction);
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
