namespace FalseFloor.Engine;

/// <summary>
/// A change spread over time, and the handle to it. It runs from the frame after it was made, in game time unless told
/// otherwise, and ends silently when its target is destroyed. <see cref="TweenOptions"/> holds its settings.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Forever = -1;

    // Keeps 0.1 s at six frames, as waits do.
    private protected const double Tolerance = 1e-5;

    readonly int _birthFrame = Time.FrameCount;
    double _elapsed;
    int _cycle;

    private protected Tween(ILifetime? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Tweens.Add(this);
    }

    public ILifetime? Target { get; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => !IsKilled && !IsComplete && Target?.IsDestroyed != true;

    public bool IsComplete { get; private set; }

    /// <summary>What a routine yields to wait until the tween is over, however it ends.</summary>
    public Wait Finished => Wait.Until(() => !IsActive);

    internal bool IsKilled { get; private set; }
    internal bool IsInSequence { get; set; }
    internal bool RealTime { get; set; }
    internal float StartDelay { get; set; }
    internal int Loops { get; set; } = 1;
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal float TotalDuration => StartDelay + Duration * Math.Max(1, Loops);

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

    /// <summary>Jumps to the end and calls back. An endless tween ends as its first loop does.</summary>
    public void Complete()
    {
        Loops = Math.Max(1, Loops);
        Seek(double.PositiveInfinity);
    }

    internal void Advance()
    {
        if (_birthFrame == Time.FrameCount || (!RealTime && Time.DeltaTime == 0))
            return;

        _elapsed += RealTime ? Time.RealDeltaTime : Time.DeltaTime;
        Seek(_elapsed);
    }

    /// <summary>Shows the tween as it is that long after it was started, delay included.</summary>
    internal void Seek(double elapsed)
    {
        double time = elapsed - StartDelay;
        if (!IsActive || time < -Tolerance)
            return;

        bool over = Duration == 0 || (Loops > 0 && time >= (double)Duration * Loops - Tolerance);
        int cycle = over ? Math.Max(0, Loops - 1) : (int)(time / Duration);
        if (cycle != _cycle)
        {
            Show(1, _cycle);
            BeginCycle();
            _cycle = cycle;
        }

        Show(over ? 1 : (float)(time / Duration - cycle), cycle);
        Updated.InvokeEach();
        if (over && IsActive)
        {
            IsComplete = true;
            Completed.InvokeEach();
        }
    }

    /// <summary>Readies a part of a looping sequence to play again.</summary>
    internal void Rewind()
    {
        IsComplete = false;
        _cycle = 0;
        BeginCycle();
    }

    private protected abstract void Show(float progress, int cycle);

    private protected virtual void BeginCycle() { }
}
