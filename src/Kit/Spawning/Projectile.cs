namespace FalseFloor.Kit;

/// <summary>A pooled object that flies straight until it meets an obstacle.</summary>
public class Projectile : PoolableObject
{
    [Field] LayerMask _stoppedBy = LayerMasks.Obstacles;

    float? _initialSpeed;

    [Field] public float Speed { get; set; } = 6;
    [Field] public Vector2 Direction { get; set; } = Vector2.UnitX;

    protected override void OnEnable()
    {
        base.OnEnable();
        Speed = _initialSpeed ??= Speed;
    }

    protected override void FixedUpdate() => Movement();

    protected virtual void Movement()
    {
        float step = Speed * Time.DeltaTime;
        if (Physics2D.Raycast(Transform.Position, Direction, step, _stoppedBy).IsHit)
            Destroy();

        Transform.Position += Direction * step;
        Transform.Rotation = Direction.Angle();
    }
}
