namespace FalseFloor.Kit;

/// <summary>A platform that shakes for a moment once it is stood on, and then drops out of the level.</summary>
public class FallingPlatform : Component
{
    const float ShakeReach = 0.025f;
    const float ShakeRate = 70;

    /// <summary>The picture that shakes; the collider stays still.</summary>
    [Field] Transform? _model;

    Vector2 _modelRest;

    [Field] public float TimeBeforeFall { get; set; } = 0.5f;
    [Field] public float FallSpeed { get; set; } = 2;

    protected bool Shaking { get; set; }

    /// <summary>The time left before the fall; below 0 it is falling.</summary>
    protected float Timer { get; set; }

    protected Collider2D? PlatformCollider => GetComponentInChildren<Collider2D>();

    public float GetPlatformTopY() => PlatformCollider?.Bounds.Top ?? Transform.Position.Y;

    protected override void Awake()
    {
        Timer = TimeBeforeFall;
        _modelRest = _model?.LocalPosition ?? default;
    }

    protected override void FixedUpdate()
    {
        UpdateShake();
        if (Timer < 0)
            Fall();
        else if (Shaking)
            Timer -= Time.DeltaTime;
    }

    protected override void OnCollisionStay2D(Collider2D other)
    {
        if (other.GetComponent<PounceController>()?.StandingOn?.Transform.IsWithin(Transform) == true)
            OnStoodOn();
    }

    protected virtual void OnStoodOn() => Shaking = true;

    /// <summary>One step of the fall.</summary>
    protected virtual void Fall()
    {
        Transform.Position -= new Vector2(0, FallSpeed * Time.DeltaTime);
        if (GetPlatformTopY() < LevelManager.Current?.LevelBounds.Bottom)
            GameObject.SetActive(false);
    }

    void UpdateShake()
    {
        if (_model is not null && Shaking)
            _model.LocalPosition = _modelRest + new Vector2(Timer < 0 ? 0 : MathF.Sin(Timer * ShakeRate) * ShakeReach, 0);
    }
}
