namespace KestrineGames.Platformer;

/// <summary>Speeds a walker up or slows it down in the direction that it already has, and stops it at a wall.</summary>
public class AIActionChangeHorizontalSpeed : AIAction
{
    [Field] float _targetSpeedMultiplier;

    /// <summary>The change of the multiplier in a second.</summary>
    [Field] float _acceleration;

    [Field] bool _stopWhenTouchWall = true;

    /// <summary>Looks for walls with a ray ahead, instead of waiting to run into one.</summary>
    [Field] public bool UseCustomLayermask { get; set; }

    [Field] public LayerMask ObstaclesLayermask { get; set; } = LayerMasks.Obstacles;
    [Field] public float ObstaclesDetectionRaycastLength { get; set; } = 0.5f;

    /// <summary>From the front of the character.</summary>
    [Field] public Vector2 ObstaclesDetectionRaycastOrigin { get; set; } = new(0.5f, 0);

    public override void PerformAction()
    {
        CheckForWalls();
        HorizontalMovement.MovementSpeedMultiplier = Maths.MoveTowards(
            HorizontalMovement.MovementSpeedMultiplier, _targetSpeedMultiplier, MathF.Abs(_acceleration) * Time.DeltaTime);
    }

    public void Stop() => HorizontalMovement.SetHorizontalMove(0);

    protected virtual void CheckForWalls()
    {
        if (_stopWhenTouchWall && (UseCustomLayermask ? SeesObstacle() : HasHitWall()))
            Stop();
    }

    // A wall has already taken the speed away, so the wish to move tells the direction.
    bool HasHitWall() => HorizontalMovement.HorizontalMovement switch
    {
        < 0 => Character.Controller.State.IsCollidingLeft,
        > 0 => Character.Controller.State.IsCollidingRight,
        _ => false,
    };

    bool SeesObstacle()
    {
        var body = Character.Transform;
        var ahead = Character.IsFacingRight ? body.Right : -body.Right;
        float reach = ObstaclesDetectionRaycastOrigin.X + Character.Controller.Bounds.Width / 2;
        var origin = body.Position + ahead * reach + body.Up * ObstaclesDetectionRaycastOrigin.Y;
        return Physics2D.Raycast(origin, ahead, ObstaclesDetectionRaycastLength, ObstaclesLayermask).IsHit;
    }
}
