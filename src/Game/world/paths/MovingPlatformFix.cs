namespace KestrineGames.Platformer;

/// <summary>A platform whose one-way trip can also be made backwards, and then ends at the first point.</summary>
public class MovingPlatformFix : MovingPlatform
{
    [Field] public LineRenderer? PathRenderer { get; private set; }

    protected override int NextIndex(int last)
    {
        if (CycleOption != CycleOptions.OnlyOnce)
            return base.NextIndex(last);

        bool atStart = CurrentIndex <= 0;
        bool atEnd = CurrentIndex >= last;
        HasEnded = (atStart && Direction < 0) || (atEnd && Direction > 0);
        Direction = HasEnded ? 0 : atStart ? 1 : atEnd ? -1 : Direction;
        return CurrentIndex + Direction;
    }
}
