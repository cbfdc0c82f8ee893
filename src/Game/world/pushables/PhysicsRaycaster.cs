/*
 * Keeps the box's corners in world space and measures what is beside and below it with rays that
 * start on its middle lines. Setup must come first, since it stores the collider, transform and
 * body that the casts read. A side cast refreshes the corners itself, while the ground casts use
 * those stored last, so a box that has moved needs SetRaysParameters or a side cast before them.
 * ComputeDistanceToTheGround runs CastRaysBelow, which records the ground in State and the
 * standing properties, and adds one long ray only if State is not grounded afterwards.
 */
namespace KestrineGames.Platformer;

/// <summary>Casts fans of rays around a box that the physics moves, to learn what a character's controller would know.</summary>
public sealed class PhysicsRaycaster
{
    public const float NoGround = -1;

    const float SmallValue = 0.001f;

    /// <summary>Room for the box itself and for what lies beyond it.</summary>
    const int HitsPerRay = 2;

    Parameter _parameter = null!;
    RaycastHit2D[] _sideHits = [];
    RaycastHit2D[] _scratch = [];
    Vector2 _boundsTopLeftCorner;
    Vector2 _boundsBottomLeftCorner;
    Vector2 _boundsTopRightCorner;
    Vector2 _boundsBottomRightCorner;
    Vector2 _boundsCenter;
    float _boundsWidth;
    float _boundsHeight;

    public sealed record Parameter(BoxCollider2D BoxCollider, Transform MyTransform, Rigidbody2D MyRigidbody);

    [Field] public ControllerParameters DefaultParameters { get; set; } = new();
    [Field] public LayerMask PlatformMask { get; set; } = LayerMasks.Obstacles;
    [Field] public LayerMask OneWayPlatformMask { get; set; } = Layer.OneWayPlatforms;
    [Field] public LayerMask MovingOneWayPlatformMask { get; set; } = Layer.MovingOneWayPlatforms;
    [Field] public int NumberOfHorizontalRays { get; set; } = 8;
    [Field] public int NumberOfVerticalRays { get; set; } = 8;
    [Field] public float RayOffsetHorizontal { get; set; } = 0.05f;
    [Field] public float RayOffsetVertical { get; set; } = 0.05f;
    [Field] public float RayExtraLengthHorizontal { get; set; }
    [Field] public float RayExtraLengthVertical { get; set; }
    [Field] public float ObstacleHeightTolerance { get; set; } = 0.05f;
    [Field] public float DistanceToTheGroundRayMaximumLength { get; set; } = 100;

    public ControllerState State { get; set; } = new();
    public Collider2D? StandingOnCollider { get; private set; }
    public GameObject? StandingOn => StandingOnCollider?.GameObject;
    /// <summary>
    /// Survives the clearing of StandingOnCollider, so it still names the last ground while the box
    /// is in the air.
    /// </summary>
    public GameObject? LastStandingOn { get; private set; }

    /// <summary>What lies under each vertical ray, from left to right.</summary>
    public GameObject?[] StandingOnArray { get; private set; } = [];

    public float Friction { get; private set; }
    public PathMovement? MovingPlatform { get; private set; }

    Vector2 Up => _parameter.MyTransform.Up;

    /// <summary>
    /// Replaces State with a new object, so a reference to the earlier State no longer sees
    /// updates.
    /// </summary>
    public void Setup(Parameter parameter)
    {
        _parameter = parameter;
        Initialize();
        SetRaysParameters();
    }

    /// <summary>
    /// Corners go through the transform, so they follow its rotation and scale. Width and height
    /// are therefore distances between corners, which stay right for a tilted box where differences
    /// in x or y would not.
    /// </summary>
    public void SetRaysParameters()
    {
        var (collider, transform, _) = _parameter;
        var box = Rect.FromCenter(collider.Offset, collider.Size);
        _boundsTopLeftCorner = transform.TransformPoint(new Vector2(box.Left, box.Top));
        _boundsBottomLeftCorner = transform.TransformPoint(box.Min);
        _boundsTopRightCorner = transform.TransformPoint(box.Max);
        _boundsBottomRightCorner = transform.TransformPoint(new Vector2(box.Right, box.Bottom));
        _boundsCenter = collider.Bounds.Center;
        _boundsWidth = Vector2.Distance(_boundsBottomLeftCorner, _boundsBottomRightCorner);
        _boundsHeight = Vector2.Distance(_boundsBottomLeftCorner, _boundsTopLeftCorner);
    }

    /// <summary>Casts to the left (-1) or the right (1), and returns the number of rays that hit something.</summary>
    public int CastRaysToTheSidesAll(int direction, LayerMask mask, out ReadOnlySpan<RaycastHit2D> hits)
    {
        // The hits are a view of an array that the next side cast overwrites, so read or copy them
        // before casting again.
        SetRaysParameters();
        var from = (_boundsBottomLeftCorner + _boundsBottomRightCorner) / 2 + Up * ObstacleHeightTolerance;
        var to = (_boundsTopLeftCorner + _boundsTopRightCorner) / 2 - Up * ObstacleHeightTolerance;
        // Rays start on the vertical middle line, so half the width only reaches the side. With a
        // width of 1, an offset of 0.05 and no extra length they are 0.6 long and look 0.1 beyond
        // it.
        float length = RayExtraLengthHorizontal + _boundsWidth / 2 + 2 * RayOffsetHorizontal;
        if (_sideHits.Length != NumberOfHorizontalRays)
            _sideHits = new RaycastHit2D[NumberOfHorizontalRays];

        int count = 0;
        for (int i = 0; i < _sideHits.Length; i++)
        {
            _sideHits[i] = Cast(Spread(from, to, i, _sideHits.Length), _parameter.MyTransform.Right * direction, length, mask);
            // A missed ray holds the default hit, whose distance is 0, and so adds nothing to the
            // count.
            count += _sideHits[i].Distance > 0 ? 1 : 0;
        }
        hits = _sideHits;
        return count;
    }

    public void CastRaysBelow()
    {
        float verticalSpeed = _parameter.MyRigidbody.Velocity.Y;
        State.IsFalling = verticalSpeed < -SmallValue;
        State.IsCollidingBelow = false;
        // Under positive gravity a box that is not falling is not cast for: IsCollidingBelow is
        // already false, but StandingOnCollider keeps its value.
        if (DefaultParameters.Gravity > 0 && !State.IsFalling)
            return;

        StandingOnCollider = null;
        var nearest = CastFanBelow(verticalSpeed);
        if (nearest.Collider is { } ground && !IsPassingThrough(ground, nearest.Distance))
            StandOn(ground);
    }

    /// <summary>The height of the box's underside: 0 on the ground, and <see cref="NoGround"/> over nothing.</summary>
    public float ComputeDistanceToTheGround()
    {
        // Leaves before any cast, so State is not refreshed either.
        if (DistanceToTheGroundRayMaximumLength <= 0)
            return NoGround;

        CastRaysBelow();
        if (State.IsGrounded)
            return 0;

        // The ray drops from the side where sloping ground is higher: the left for a negative
        // angle, the right otherwise, flat ground included.
        float x = (State.BelowSlopeAngle < 0 ? _boundsBottomLeftCorner : _boundsBottomRightCorner).X;
        var hit = Cast(new Vector2(x, _boundsCenter.Y), -Up, DistanceToTheGroundRayMaximumLength, PlatformMask);
        // The ray starts at the height of the centre, so half the box is taken off: a hit at 3
        // under a box of height 1 gives 2.5.
        return hit.IsHit ? hit.Distance - _boundsHeight / 2 : NoGround;
    }

    /// <summary>
    /// Both ends get a ray: eight rays lie at 0, 1/7 and so on up to 1. The floor of 1 avoids
    /// dividing by zero for a single ray, which then lies at the start.
    /// </summary>
    static Vector2 Spread(Vector2 from, Vector2 to, int index, int count) => Vector2.Lerp(from, to, index / Math.Max(1f, count - 1));

    void Initialize()
    {
        _sideHits = new RaycastHit2D[NumberOfHorizontalRays];
        _scratch = new RaycastHit2D[HitsPerRay];
        StandingOnArray = new GameObject?[NumberOfVerticalRays];
        State = new ControllerState();
    }

    RaycastHit2D CastFanBelow(float verticalSpeed)
    {
        var from = (_boundsBottomLeftCorner + _boundsTopLeftCorner) / 2 + Up * RayOffsetVertical;
        var to = (_boundsBottomRightCorner + _boundsTopRightCorner) / 2 + Up * RayOffsetVertical;
        // Lengthens the rays by the fall expected in this step, so that a fast box finds the
        // ground before it goes through. At -5 and a step of 0.02 that is 0.1; rising adds
        // nothing.
        float nextDrop = MathF.Max(0, -verticalSpeed) * Time.DeltaTime;
        float length = _boundsHeight / 2 + RayOffsetVertical + RayExtraLengthVertical + nextDrop;
        // While the box rises, one-way platforms are left out, so it cannot land on one from
        // beneath.
        var mask = verticalSpeed > SmallValue ? PlatformMask.Without(OneWayPlatformMask | MovingOneWayPlatformMask) : PlatformMask;
        if (StandingOnArray.Length != NumberOfVerticalRays)
            StandingOnArray = new GameObject?[NumberOfVerticalRays];

        RaycastHit2D nearest = default;
        for (int i = 0; i < StandingOnArray.Length; i++)
        {
            var hit = Cast(Spread(from, to, i, StandingOnArray.Length), -Up, length, mask);
            StandingOnArray[i] = hit.Collider?.GameObject;
            if (!hit.IsHit)
                continue;

            State.BelowSlopeNormal = hit.Normal;
            // Turning the normal back by the angle of Up measures the slope against the box, so
            // ground square to it gives 0.
            State.BelowSlopeAngle = hit.Normal.Rotated(-Up.Angle()).Angle();
            if (!nearest.IsHit || hit.Distance < nearest.Distance)
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>
    /// Rays start RayOffsetVertical above the centre, so a distance under half the height means the
    /// surface is higher than the underside by more than that offset. For a height of 1 and an
    /// offset of 0.05, a one-way platform hit at 0.48 is being passed through, and one at 0.53 can
    /// be stood on.
    /// </summary>
    bool IsPassingThrough(Collider2D ground, float distance) =>
        distance < _boundsHeight / 2 && (OneWayPlatformMask | MovingOneWayPlatformMask).Contains(ground.GameObject.Layer);

    void StandOn(Collider2D ground)
    {
        StandingOnCollider = ground;
        LastStandingOn = ground.GameObject;
        State.IsFalling = false;
        State.IsCollidingBelow = true;
        if (ground.GetComponent<SurfaceModifier>() is { Enabled: true } surface)
            Friction = surface.Friction;
        MovingPlatform = ground.GetComponentInParent<PathMovement>();
    }

    /// <summary>The nearest hit on anything but the box itself.</summary>
    RaycastHit2D Cast(Vector2 origin, Vector2 direction, float length, LayerMask mask)
    {
        // Only the slots filled by this ray are read, since the shared buffer still holds hits of
        // earlier rays.
        foreach (var hit in _scratch.AsSpan(0, Physics2D.Raycast(origin, direction, length, mask, _scratch)))
        {
            if (hit.Collider != _parameter.BoxCollider)
                return hit;
        }
        return default;
    }
}
