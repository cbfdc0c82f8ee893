namespace FalseFloor.Kit;

/// <summary>
/// Moves a character's box through the level by its speed and gravity. Speeds, and words like "below", are in the character's
/// own frame, which <see cref="GravityAngle"/> turns. A "force" is a speed in units a second.
/// </summary>
[RunOrder(RunOrders.Controllers)]
public partial class PounceController : Component
{
    [Field] BoxCollider2D _boxCollider = null!;

    Vector2 _speed;

    [Field] public ControllerParameters DefaultParameters { get; set; } = new();
    [Field] public LayerMask PlatformMask { get; set; } = LayerMasks.Obstacles;
    [Field] public LayerMask OneWayPlatformMask { get; set; } = LayerMasks.OneWayPlatforms;
    [Field] public LayerMask MovingPlatformMask { get; set; } = LayerMasks.MovingPlatforms;
    [Field] public float RayExtraLengthHorizontal { get; set; }

    /// <summary>How fast it shoves a pushable body that is in its way.</summary>
    [Field] public float PushSpeed { get; set; } = 2.2f;

    public ControllerParameters? OverrideParameters { get; set; }
    public ControllerParameters Parameters => OverrideParameters ?? DefaultParameters;
    public ControllerState State { get; } = new();
    public BoxCollider2D BoxCollider => _boxCollider;
    public Vector2 Speed => _speed;
    public Rect Bounds => _boxCollider.Bounds;
    public Vector2 ColliderBottomPosition => new(Bounds.Center.X, Bounds.Bottom);

    /// <summary>The character's turn from upright: at 180 it falls up the screen.</summary>
    public float GravityAngle { get; private set; }

    public bool IsGravityActive { get; set; } = true;
    public bool CollisionsOn { get; set; } = true;
    public bool IsFrozen { get; set; }

    public Collider2D? StandingOn { get; private set; }
    public PathMovement? MovingPlatform { get; private set; }
    public PathMovement? PusherPlatform { get; private set; }
    public float Friction => _surface?.Friction ?? 1;

    /// <summary>How fast it was falling when it last landed.</summary>
    public float LandingSpeed { get; private set; }

    public virtual void AddForce(Vector2 force) => _speed += force;

    public virtual void AddHorizontalForce(float x) => _speed.X += x;

    public virtual void AddVerticalForce(float y) => _speed.Y += y;

    public virtual void SetForce(Vector2 force) => _speed = force;

    public virtual void SetHorizontalForce(float x) => _speed.X = x;

    public virtual void SetVerticalForce(float y) => _speed.Y = y;

    public virtual void SetPusherPlatform(PathMovement? newPusherPlatform) => PusherPlatform = newPusherPlatform;

    public void ResetParameters() => OverrideParameters = null;

    /// <summary>Turns the character about its middle. It keeps its course across the screen.</summary>
    public void SetGravityAngle(float angle)
    {
        var middle = Bounds.Center;
        _speed = _speed.Rotated(GravityAngle - angle);
        Transform.Rotation = GravityAngle = angle;
        Transform.Position += middle - Bounds.Center;
        LeaveGround();
    }

    public void Teleport(Vector2 position)
    {
        Transform.Position = position;
        _speed = Vector2.Zero;
        LeaveGround();
    }

    protected override void Awake() => Initialization();

    protected override void LateUpdate()
    {
        if (IsFrozen)
            LeaveGround();
        else if (Time.DeltaTime > 0)
            Step();
    }

    protected override void OnDisable() => LeaveGround();

    protected override void OnTriggerEnter2D(Collider2D other) => OnColliderEnter(other);

    protected override void OnTriggerExit2D(Collider2D other) => OnColliderExit(other);

    protected virtual void Initialization() => _speed = Vector2.Zero;

    /// <summary>The character has entered a trigger or stepped onto a solid.</summary>
    protected virtual void OnColliderEnter(Collider2D other)
    {
        if (other.GetComponent<PhysicsVolume>() is not { } volume)
            return;

        OverrideParameters = volume.ControllerParameters;
        _speed = volume.ResetForcesOnEntry ? Vector2.Zero : _speed * volume.ForceMultiplierOnEntry;
    }

    protected virtual void OnColliderExit(Collider2D other)
    {
        // Of two volumes side by side, the second is entered before the first is left.
        if (other.GetComponent<PhysicsVolume>()?.ControllerParameters == OverrideParameters)
            ResetParameters();
    }
}
