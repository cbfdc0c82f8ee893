namespace FalseFloor.Engine;

/// <summary>
/// Makes the colliders on and below its object one moving body, which also gets contact hooks. Moving the transform
/// teleports it. A disabled body stands still.
/// </summary>
[RunOrder(-1000)]
public sealed class Rigidbody2D : Component
{
    Vector2 _force;
    Vector2 _gravity;

    [Field] public BodyType2D BodyType { get; set; }
    [Field] public RigidbodyConstraints2D Constraints { get; set; }
    [Field] public float Mass { get; set; } = 1;
    [Field] public float GravityScale { get; set; } = 1;
    [Field] public float LinearDamping { get; set; }
    [Field] public float AngularDamping { get; set; } = 0.05f;
    [Field] public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Field] public float AngularVelocity { get; set; }

    /// <summary>Whether anything but its usual weight acts on it in this step.</summary>
    internal bool WasDisturbed { get; private set; }

    internal bool IsDynamic => BodyType == BodyType2D.Dynamic && IsActiveAndEnabled;
    internal bool CanTurn => (Constraints & RigidbodyConstraints2D.FreezeRotation) == 0;

    /// <summary>1 along each axis on which it may move, else 0.</summary>
    Vector2 Freedom => new(
        (Constraints & RigidbodyConstraints2D.FreezePositionX) == 0 ? 1 : 0,
        (Constraints & RigidbodyConstraints2D.FreezePositionY) == 0 ? 1 : 0);

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != BodyType2D.Dynamic)
            return;

        if (mode == ForceMode2D.Impulse)
            Velocity += force / Mass;
        else
            _force += force;
    }

    internal void Accelerate(float seconds)
    {
        var gravity = Physics2D.Gravity * GravityScale;
        WasDisturbed = Velocity != Vector2.Zero || AngularVelocity != 0 || _force != Vector2.Zero || gravity != _gravity;
        _gravity = gravity;
        if (IsDynamic)
        {
            Velocity = (Velocity + (gravity + _force / Mass) * seconds) / (1 + LinearDamping * seconds);
            AngularVelocity /= 1 + AngularDamping * seconds;
        }
        _force = Vector2.Zero;
        SetMotion(Velocity, AngularVelocity);
    }

    internal void SetMotion(Vector2 velocity, float angularVelocity)
    {
        Velocity = velocity * Freedom;
        AngularVelocity = CanTurn ? angularVelocity : 0;
    }

    internal void MoveBy(Vector2 offset, float degrees)
    {
        if (offset * Freedom != Vector2.Zero)
            Transform.Position += offset * Freedom;
        if (degrees != 0 && CanTurn)
            Transform.Rotation += degrees;
    }

    protected override void OnEnable()
    {
        Simulation.Add(this);
        foreach (var collider in GetComponentsInChildren<Collider2D>())
            collider.AttachedRigidbody = collider.GetComponentInParent<Rigidbody2D>();
    }

    protected override void OnDisable() => Simulation.Remove(this);
}
