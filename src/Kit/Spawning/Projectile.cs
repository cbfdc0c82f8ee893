namespace FalseFloor.Kit;

/// <summary>A pooled object that flies straight until it meets an obstacle.</summary>
public class Projectile : PoolableObject
{
    [Field] LayerMask _stoppedBy = LayerMasks.Obstacles;

    float? _initialSpeed;
    float _lastStep;

    [Field] public float Speed { get; set; } = 6;
    [Field] public Vector2 Direction { get; set; } = Vector2.UnitX;

    protected override void OnEnable()
    {
        base.OnEnable();
        Speed = _initialSpeed ??= Speed;
        _lastStep = 0;
    }

    protected override void FixedUpdate() => Movement();

    protected virtual void Movement()
    {
        float step = Speed * Time.DeltaTime;

        // The last step is looked at again: an oncoming obstacle may have closed over its end, and a ray misses what it starts in.
        if (Physics2D.Raycast(Transform.Position - Direction * _lastStep, Direction, _lastStep + step, _stoppedBy).IsHit)
            Destroy();

        _lastStep = step;
        Transform.Position += Direction * step;
        Transform.Rotation = Direction.Angle();
    }
}
