/*
 * Carries out one frame of the character's movement. Step turns _speed into _movement, places the
 * box in the character's own frame, lets platforms and solids shift it, then sweeps it sideways,
 * up and down. Only after that does the box's total shift, rotated back to the world, reach the
 * Transform. The ground found by the last sweep goes to StandOn, which settles the vertical speed
 * and keeps the surface and platform underfoot for the next step to ride on.
 */
namespace FalseFloor.Kit;

// The movement step. Its casts use the whole edge of the box, as a fan of rays without gaps would.
public partial class PounceController
{
    const float StepHeight = 0.04f;
    const int CornerNudgeTries = 8;
    const float CrushDepth = 0.06f;

    // A slope is climbed in strides no longer than this, so that speed never turns a wall into a step.
    const float LongestStride = 0.1f;

    readonly Surroundings _surroundings = new();
    SweptBox? _sweptBox;
    /// <summary>
    /// The travel planned for this step, in the character's own frame. It stays as planned when a
    /// wall changes _speed, so the later casts still follow the intended course.
    /// </summary>
    Vector2 _movement;
    Vector2 _movingPlatformPosition;
    SurfaceModifier? _surface;

    /// <summary>How far past either side of the box the ground still holds a character that is running off it.</summary>
    protected virtual float GroundMargin => 0;

    /// <summary>The most horizontal speed that is carried into the next step.</summary>
    protected virtual float MaxKeptHorizontalSpeed => Parameters.MaxVelocity.X;

    SweptBox Body => _sweptBox ??= new SweptBox(_surroundings);

    /// <summary>
    /// Height gained per unit of sideways travel on the steepest slope that can be walked: a limit
    /// of 45 degrees gives 1.
    /// </summary>
    float SteepestRise => MathF.Tan(float.DegreesToRadians(Parameters.MaximumSlopeAngle));

    void Step()
    {
        State.BeginStep();
        Transform.Rotation = GravityAngle;
        ApplyGravity();
        if (!CollisionsOn)
        {
            Transform.Position += _movement.Rotated(GravityAngle);
            LeaveGround();
            return;
        }

        var start = PlaceBox();
        HandleMovingPlatforms(MovingPlatform.OrNull(), PusherPlatform.OrNull());
        GiveWayToSolids();
        CastRaysToTheSides();
        CastRaysAbove();
        var ground = CastRaysBelow();
        Transform.Position += (Body.Box.Min - start).Rotated(GravityAngle);
        ComputeNewSpeed();
        StandOn(ground);
    }

    /// <summary>Plans the step by its average speed, which makes a jump exactly as high as its formula says.</summary>
    void ApplyGravity()
    {
        var before = _speed = Vector2.Clamp(_speed, -Parameters.MaxVelocity, Parameters.MaxVelocity);
        if (IsGravityActive)
            _speed.Y = MathF.Max(_speed.Y + Parameters.Gravity * Time.DeltaTime, -Parameters.MaxFallSpeed);
        // From rest, with gravity -10 and a frame of 0.1 seconds, the speed becomes -1 but the
        // travel is -0.05, not -0.1.
        _movement = (before + _speed) / 2 * Time.DeltaTime;
    }

    Vector2 PlaceBox()
    {
        var scale = Transform.WorldScale;
        // A mirrored character has a negative scale. The size must stay positive, while the offset
        // keeps the sign so that it is mirrored too.
        Body.Box = Rect.FromCenter(_boxCollider.Offset * scale, _boxCollider.Size * Vector2.Abs(scale));
        _surroundings.Gather(_boxCollider, GravityAngle, _movement.Length(), PlatformMask, OneWayPlatformMask);
        return Body.Box.Min;
    }

    protected virtual void HandleMovingPlatforms(PathMovement? movingPlatform, PathMovement? pushingPlatform)
    {
        if (movingPlatform is not null)
            TravelWith(movingPlatform, movingPlatform.Transform.Position - _movingPlatformPosition);
        // Skipped when the pusher is also the platform underfoot, whose travel has just been
        // added.
        if (pushingPlatform is not null && pushingPlatform != movingPlatform)
            TravelWith(pushingPlatform, new Vector2(pushingPlatform.CurrentSpeed.X * Time.DeltaTime, 0));
        if (_surface is not null)
            Body.Move(Axis.X, _surface.ConveyorSpeed * Time.DeltaTime, out _);
    }

    void TravelWith(PathMovement mover, Vector2 travel)
    {
        // A platform that has jumped farther than the lookout leaves its rider behind instead of
        // dragging it along.
        if (travel.Length() > Surroundings.Lookout)
            return;

        travel = travel.Rotated(-GravityAngle);
        Body.Move(Axis.Y, travel.Y, out _, mover.Transform);
        Body.Move(Axis.X, travel.X, out _, mover.Transform);
    }

    void GiveWayToSolids()
    {
        // A pusher attached here starts to carry the character in the next step, since this step
        // has already read PusherPlatform.
        Body.YieldToMovers(MovingPlatform?.Transform)?.Collider.GetComponent<Pusher>()?.Attach(this);
        State.IsCrushed = Body.Separate() > CrushDepth || Body.WasRunOver;
    }

    void CastRaysToTheSides()
    {
        // The signed distance still to go. If 0.25 is left and the way stays blocked, strides of
        // 0.1, 0.1 and 0.05 are tried, and after each one a plain move takes whatever has become
        // free.
        float left = _movement.X - Body.Move(Axis.X, _movement.X, out var blocker);
        while (blocker is not null && left != 0)
        {
            float stride = Math.Clamp(left, -LongestStride, LongestStride);
            if (!Climb(stride))
                break;

            left -= stride;
            left -= Body.Move(Axis.X, left, out blocker);
        }

        if (blocker is not null && left != 0)
            RunInto(blocker.Collider, MathF.Sign(left));
    }

    /// <summary>Takes a stride up a slope or over a lip, if there is room and the footing is not too steep.</summary>
    bool Climb(float stride)
    {
        // Goes up, across, and down again by the height really gained. With a limit of 45 degrees,
        // a stride of 0.1 may rise 0.14. A refused stride puts the box back, so the caller can
        // treat the obstacle as a wall.
        var before = Body.Box;
        float lift = Body.Move(Axis.Y, MathF.Abs(stride) * SteepestRise + StepHeight, out _);
        Body.Move(Axis.X, stride, out var wall);
        Body.Move(Axis.Y, -lift, out var ground);
        if (wall is null && (ground is null || !IsTooSteep(Body.GroundNormal(ground))))
            return true;

        Body.Box = before;
        return false;
    }

    void RunInto(Collider2D wall, int direction)
    {
        State.IsCollidingLeft = direction < 0;
        State.IsCollidingRight = direction > 0;
        bool pushing = State.WasGroundedLastFrame && wall.GameObject.Layer == Layer.Pushables;
        // Right.X turns the direction into the world's: at a gravity angle of 180, a push to the
        // character's right sends the body left.
        if (pushing && wall.AttachedRigidbody is { } body)
            body.Velocity = body.Velocity with { X = direction * Transform.Right.X * PushSpeed };
        _speed.X = pushing ? direction * PushSpeed : 0;
    }

    void CastRaysAbove()
    {
        if (_movement.Y <= 0)
            return;

        Body.Cast(Axis.Y, _movement.Y, out var ceiling);
        if (ceiling is not null)
            NudgePastCorner();
        Body.Move(Axis.Y, _movement.Y, out ceiling);
        State.IsCollidingAbove = ceiling is not null;
    }

    void NudgePastCorner()
    {
        // Tries the smallest shift first and only along the character's course. Without sideways
        // travel both sides are tried, right before left.
        for (int i = 1; i <= CornerNudgeTries; i++)
        {
            float nudge = SweptBox.CornerSlip * i / CornerNudgeTries;
            if ((_movement.X >= 0 && TryNudge(nudge)) || (_movement.X <= 0 && TryNudge(-nudge)))
                return;
        }
    }

    bool TryNudge(float nudge)
    {
        var before = Body.Box;
        Body.Move(Axis.X, nudge, out _);
        Body.Cast(Axis.Y, _movement.Y, out var ceiling);
        if (ceiling is not null)
            Body.Box = before;
        return ceiling is null;
    }

    Collider2D? CastRaysBelow()
    {
        // A rising character skips the search, or the snap below would pull a jump back to the
        // ground.
        if (_movement.Y > 0)
            return null;

        // Looking a little farther down keeps the feet on a slope that falls away.
        float snap = State.WasGroundedLastFrame ? MathF.Min(MathF.Abs(_movement.X) * SteepestRise, Body.Box.Height) + StepHeight : 0;
        float drop = Body.Cast(Axis.Y, _movement.Y - snap, out var ground);
        // With nothing straight below, a ledge within the margin still counts as ground, and the
        // box keeps its height.
        if (ground is null && State.WasGroundedLastFrame && Body.FindFooting(GroundMargin) is { } ledge)
            return ledge.Collider;

        Body.Box = Body.Box.Moved(new Vector2(0, ground is null ? _movement.Y : drop));
        if (ground is null)
            return null;

        var normal = Body.GroundNormal(ground);
        // The slide gets the part of the fall that is left after contact: a movement of -0.3 with
        // a drop of -0.1 leaves 0.2.
        if (IsTooSteep(normal) && SlideDown(normal, MathF.Max(drop - _movement.Y, StepHeight)))
            return null;

        State.BelowSlopeNormal = normal;
        State.BelowSlopeAngle = normal.Angle() - 90;
        return ground.Collider;
    }

    /// <summary>False when something stops the slide, which then counts as ground so that nobody is trapped in a wedge.</summary>
    bool SlideDown(Vector2 normal, float fall)
    {
        // Sideways travel that follows the slope: a normal of (0.8, 0.6) and a fall of 0.1 give
        // 0.075.
        Body.Move(Axis.X, fall * normal.Y / normal.X, out var blocker);
        Body.Move(Axis.Y, -fall, out _);
        return blocker is null;
    }

    bool IsTooSteep(Vector2 normal) => MathF.Abs(normal.X) > normal.Y * SteepestRise;

    void ComputeNewSpeed()
    {
        _speed.X = Math.Clamp(_speed.X, -MaxKeptHorizontalSpeed, MaxKeptHorizontalSpeed);
        if (State.IsCollidingAbove)
            _speed.Y = 0;
    }

    void StandOn(Collider2D? ground)
    {
        State.IsCollidingBelow = ground is not null;
        // Must read the speed before it is zeroed for standing.
        if (State.JustGotGrounded)
            LandingSpeed = -_speed.Y;
        if (State.IsGrounded)
            _speed.Y = 0;
        State.IsFalling = _speed.Y < 0;

        _surface = ground?.GetComponent<SurfaceModifier>() is { Enabled: true } surface ? surface : null;
        MovingPlatform = ground is not null && FindPathMover(ground) is { CarriesRiders: true } mover ? mover : null;
        _movingPlatformPosition = MovingPlatform?.Transform.Position ?? default;
        // Comes last so that a speed set in OnColliderEnter, as a PhysicsVolume does, is not
        // zeroed above.
        ChangeFooting(ground);
    }

    protected virtual PathMovement? FindPathMover(Collider2D ground) => ground.GetComponentInParent<PathMovement>();

    void ChangeFooting(Collider2D? ground)
    {
        var before = StandingOn;
        StandingOn = ground;
        if (before is not null && before != ground)
            OnColliderExit(before);
        if (ground is not null && before != ground)
            OnColliderEnter(ground);
    }

    void LeaveGround()
    {
        _surroundings.ForgetMotions();
        State.IsCrushed = false;
        StandOn(null);
    }
}
