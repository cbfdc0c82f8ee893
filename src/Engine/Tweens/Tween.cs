namespace FalseFloor.Engine;

/// <summary>
/// A change spread over time, and the handle to it. It runs from the frame after it was made, in game time unless told
/// otherwise, and ends silently when its target is destroyed. <see cref="TweenOptions"/> holds its settings.
/// </summary>
public abstract class Tween
{
    // Keeps 0.1 s at six frames, as waits do.
    private protected const double Tolerance = 1e-5;

    readonly int _birthFrame = Time.FrameCount;
    double _elapsed;

    private protected Tween(ILifetime? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Tweens.Add(this);
    }

    public ILifetime? Target { get; }

    /// <summary>How long it runs, in seconds, after its delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => !IsKilled && !IsComplete && Target?.IsDestroyed != true;

    public bool IsComplete { get; private set; }

    internal bool IsKilled { get; private set; }
    internal bool RealTime { get; set; }
    internal float StartDelay { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>Tweens a number from what the getter gives when the tween begins.</summary>
    public static ValueTween<float> To(ILifetime? target, Func<float> get, Action<float> set, float end, float duration) =>
        new(target, get, set, end, duration, float.Lerp);

    public static ValueTween<Vector2> To(ILifetime? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(target, get, set, end, duration, Vector2.Lerp);

    public static ValueTween<Color> To(ILifetime? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(target, get, set, end, duration, Color.Lerp);

    /// <summary>Hands each value between two numbers to a method, as for a counter.</summary>
    public static ValueTween<float> Between(ILifetime? target, float start, float end, float duration, Action<float> set) =>
        To(target, () => start, set, end, duration);

    /// <summary>Stops where it is, without calling back.</summary>
    public void Kill() => IsKilled = true;

    internal void Advance()
    {
        if (_birthFrame == Time.FrameCount || (!RealTime && Time.DeltaTime == 0))
            return;

        _elapsed += RealTime ? Time.RealDeltaTime : Time.DeltaTime;
        Seek(_elapsed);
    }

    /// <summary>Shows the tween as it is that long after it was started, delay included.</summary>
    void Seek(double elapsed)
    {
        double time = elapsed - StartDelay;
        if (!IsActive || time < -Tolerance)
            return;

        bool over = Duration == 0 || time >= Duration - Tolerance;
        Show(over ? 1 : (float)(time / Duration));
        if (over && IsActive)
        {
            IsComplete = true;
            Completed.InvokeEach();
        }
    }

    private protected abstract void Show(float progress);
}
