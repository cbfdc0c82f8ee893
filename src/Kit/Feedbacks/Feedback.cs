namespace FalseFloor.Kit;

/// <summary>One step of a <see cref="FeedbackPlayer"/>: a sound, a burst, a call.</summary>
public abstract class Feedback
{
    float? _dueIn;
    Vector2 _position;
    float _intensity;

    [Field] public bool Active { get; set; } = true;
    [Field] public float Delay { get; set; }

    /// <summary>Above 0, the step plays again at this interval until it is stopped.</summary>
    [Field] public float RepeatInterval { get; set; }

    public virtual float FeedbackDuration => 0;

    protected FeedbackPlayer Owner { get; private set; } = null!;

    public virtual void Initialization(FeedbackPlayer owner, int index) => Owner = owner;

    /// <summary>True while a reference that the step needs is unset, which the content check reports.</summary>
    public virtual bool EvaluateRequiresSetup() => false;

    public void Play(Vector2 position, float intensity)
    {
        if (!Active)
            return;

        (_position, _intensity, _dueIn) = (position, intensity, Delay);
        Advance(0);
    }

    public void Stop(Vector2 position, float intensity)
    {
        _dueIn = null;
        if (Active)
            CustomStopFeedback(position, intensity);
    }

    internal void Advance(float seconds)
    {
        if (_dueIn is null || (_dueIn -= seconds) > 0)
            return;

        _dueIn = RepeatInterval > 0 ? RepeatInterval : null;
        CustomPlayFeedback(_position, _intensity);
        _position = Owner.Transform.Position;
    }

    protected float ApplyTimeMultiplier(float seconds) => seconds * Owner.DurationMultiplier;

    protected abstract void CustomPlayFeedback(Vector2 position, float intensity);

    protected virtual void CustomStopFeedback(Vector2 position, float intensity) { }
}
