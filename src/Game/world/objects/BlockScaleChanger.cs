namespace KestrineGames.Platformer;

/// <summary>Grows or shrinks its object evenly, in the physics step.</summary>
public class BlockScaleChanger : Component
{
    [Field] float _changeDuration = 0.5f;

    Vector2 _beginScale;
    float _changeTimer;
    Phase _phase;

    enum Phase
    {
        Idle,
        Scaling,
    }

    public Vector2 CurrentTargetScale { get; private set; }

    public void BeginScale(Vector2 targetScale, float duration, bool relativeToCurrent)
    {
        _beginScale = Transform.LocalScale;
        _changeTimer = 0;
        _phase = Phase.Scaling;
        CurrentTargetScale = relativeToCurrent ? targetScale * _beginScale : targetScale;
        _changeDuration = duration;

        if (CurrentTargetScale.LengthSquared() > _beginScale.LengthSquared())
            PlayAbilityStartFeedbacks();
        else
            PlayAbilityScaleDownFeedbacks();
    }

    /// <summary>Takes the time of the last change, or else its own setting.</summary>
    public void ScaleTo(Vector2 targetScale) => BeginScale(targetScale, _changeDuration, relativeToCurrent: false);

    /// <summary>Adds to the target, so that calls during one change add up. In content, one number stands for both axes.</summary>
    public void AddScale(Vector2 amount) => ScaleTo(CurrentTargetScale.X + amount.X < 0 ? Vector2.Zero : CurrentTargetScale + amount);

    public void AddScaleHorizontal(float amount) => AddScale(new Vector2(amount, 0));

    public void AddScaleVertical(float amount) => AddScale(new Vector2(0, amount));

    protected override void Awake() => CurrentTargetScale = Transform.LocalScale;

    protected override void FixedUpdate() => ProcessAbility();

    protected virtual void PlayAbilityStartFeedbacks() { }

    protected virtual void PlayAbilityScaleDownFeedbacks() { }

    protected virtual void ProcessAbility()
    {
        if (_phase != Phase.Scaling)
            return;

        _changeTimer += Time.DeltaTime;
        bool done = _changeTimer >= _changeDuration;
        Transform.LocalScale = done ? CurrentTargetScale : Maths.Lerp(_beginScale, CurrentTargetScale, _changeTimer / _changeDuration);
        if (done)
            _phase = Phase.Idle;
    }
}
