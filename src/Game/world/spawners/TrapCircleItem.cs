namespace FalseFloor.Game;

/// <summary>A spinning shot of a <see cref="TrapCircle"/>, which flies straight for a few seconds.</summary>
public class TrapCircleItem : Component
{
    const float LifeTime = 5;

    /// <summary>A factor on the speed.</summary>
    [Field] float _distance = 1;

    float _radian;
    float _speed;
    bool _start;
    bool _destroyOnTrigger;

    [Field] public SpriteRenderer Renderer { get; set; } = null!;
    [Field] public AutoRotate Rotation { get; set; } = null!;

    protected Vector2 Flight => new Vector2(MathF.Cos(_radian), MathF.Sin(_radian)) * _distance * _speed;

    public virtual void Run()
    {
        _start = true;
        CallAfter(LifeTime, Destroy);
    }

    public void SetSprite(Sprite sprite) => Renderer.Sprite = sprite;

    public void SetRadian(float radian) => _radian = radian;

    public void SetSpeed(float speed) => _speed = speed;

    public void SetDestroy(bool destroyOnTrigger) => _destroyOnTrigger = destroyOnTrigger;

    public void SetRotation(float min, float max) => Rotation.RotationSpeed = Rng.Range(min, max);

    public void Destroy() => GameObject.Destroy();

    protected override void Update()
    {
        if (_start)
            Transform.Position += Flight * Time.DeltaTime;
    }

    // Only solids count: the shots of one wave overlap as they leave, and unseen areas must not give themselves away.
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (_destroyOnTrigger && !other.IsTrigger)
            Destroy();
    }
}
