namespace FalseFloor.Engine;

/// <summary>What a routine yields. Every wait lasts at least one frame; a nested routine lasts as long as its own waits.</summary>
public readonly struct Wait
{
    // Keeps 0.1 s at six frames although 0.1f is a little more than a tenth.
    const double Tolerance = 1e-5;

    readonly double _seconds;
    readonly bool _realTime;
    readonly Func<bool>? _condition;

    Wait(double seconds, bool realTime, Func<bool>? condition = null, IEnumerator<Wait>? nested = null)
    {
        _seconds = seconds;
        _realTime = realTime;
        _condition = condition;
        Nested = nested;
    }

    public static Wait Frame => default;

    internal IEnumerator<Wait>? Nested { get; }
    internal double Now => _realTime ? Time.PreciseRealElapsed : Time.PreciseElapsed;

    /// <summary>Waits in game time, which stands still during a pause.</summary>
    public static Wait Seconds(float seconds) => new(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new(0, realTime: true, condition);

    public static Wait For(IEnumerator<Wait> nested) => new(0, realTime: true, nested: nested);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal bool IsOver(double began) => Now - began >= _seconds - Tolerance && (_condition?.Invoke() ?? true);
}
