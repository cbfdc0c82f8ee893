namespace KestrineGames.Platformer;

/// <summary>Moves a trap along a few straight legs when told to, and stops exactly, so that ground fits its grid again.</summary>
public sealed class TrapMover : MovingPlatformLocal
{
    const float ArrivalDistance = 1e-4f;

    [Field] Legs _by = new([]);

    /// <summary>Seconds of rest after each leg.</summary>
    [Field] float _pause;

    /// <summary>Keeps going: round and round if the legs lead home, otherwise to and fro.</summary>
    [Field] bool _loop;

    /// <summary>Stands still until it is told to go, even if it loops.</summary>
    [Field] bool _waits;

    [Field] bool _carries = true;
    [Field] WiredEvent _onArrive = new();

    int _goal;

    public override bool CarriesRiders => _carries;

    int Last => PathElements.Count - 1;

    public void Go() => HeadFor(Last);

    /// <summary>Goes one leg farther than it was last told to.</summary>
    public void Step() => HeadFor(Math.Min(_goal + 1, Last));

    public void Back() => HeadFor(0);

    public void Stop() => ForbidMovement();

    protected override void Initialization()
    {
        LayPath();
        MinDistanceToGoal = ArrivalDistance;
        ScriptActivated = true;
        base.Initialization();

        (_goal, HasEnded) = (0, true);
        if (_loop && !_waits)
            Go();
    }

    protected override int NextIndex(int last)
    {
        if (_loop && _goal > 0)
            return base.NextIndex(last);

        Direction = Math.Sign(_goal - CurrentIndex);
        HasEnded = Direction == 0;
        return CurrentIndex + Direction;
    }

    protected override void EndReached()
    {
        base.EndReached();
        if (CurrentIndex == Last)
            _onArrive.Invoke();
    }

    void LayPath()
    {
        PathElements = [new(Vector2.Zero, _pause)];
        foreach (var leg in _by.Offsets)
            PathElements.Add(new(PathElements[^1].PathElementPosition + leg, _pause));

        bool leadsHome = Last > 1 && PathElements[^1].PathElementPosition.Length() < ArrivalDistance;
        CycleOption = leadsHome ? CycleOptions.Loop : CycleOptions.BackAndForth;
        if (leadsHome && _loop)
            PathElements.RemoveAt(Last);
    }

    void HeadFor(int goal)
    {
        _goal = goal;
        int direction = Math.Sign(goal - CurrentIndex);
        if (direction != 0 && (HasEnded || direction != Direction))
        {
            (HasEnded, Direction) = (false, direction);
            CurrentIndex += direction;
        }
        AuthorizeMovement();
    }
}
