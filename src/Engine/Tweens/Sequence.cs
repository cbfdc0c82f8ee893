namespace FalseFloor.Engine;

/// <summary>Tweens, pauses and calls laid out on one clock, which replaces the clocks of the tweens that it is given.</summary>
public sealed class Sequence(ILifetime? target) : Tween(target, 0)
{
    readonly List<(float Start, Tween Tween)> _parts = [];
    float _lastStart;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays a tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsInSequence = true;
        tween.Loops = Math.Max(1, tween.Loops);
        _parts.Add((start, tween));
        _lastStart = start;
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new Sequence(Target) { StartDelay = seconds });

    public Sequence AppendCallback(Action action) => Append(new Sequence(Target) { Completed = action });

    private protected override void Show(float progress, int cycle)
    {
        // A part's callback may kill the sequence.
        for (int i = 0; i < _parts.Count && IsActive; i++)
        {
            var (start, tween) = _parts[i];
            tween.Seek(progress >= 1 ? double.PositiveInfinity : progress * Duration - start);
        }
    }

    private protected override void BeginCycle()
    {
        foreach (var (_, tween) in _parts)
            tween.Rewind();
    }
}
