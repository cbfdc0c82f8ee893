namespace FalseFloor.Kit;

/// <summary>A projectile that is given one push, of its direction times its speed, and then left to its rigid body.</summary>
public class ThrownObject : Projectile
{
    [Field] Rigidbody2D _rigidbody = null!;

    bool _forceApplied;

    protected override void OnEnable()
    {
        base.OnEnable();
        _forceApplied = false;
        _rigidbody.Velocity = Vector2.Zero;
    }

    protected override void Movement()
    {
        if (!_forceApplied && Direction != Vector2.Zero)
        {
            _forceApplied = true;
            Throw();
        }
        OrientAlongTrajectory();
    }

    protected virtual void Throw() => _rigidbody.AddForce(Direction * Speed);

    void OrientAlongTrajectory()
    {
        if (_rigidbody.Velocity != Vector2.Zero)
            Transform.Rotation = _rigidbody.Velocity.Angle();
    }
}
