namespace KestrineGames.Platformer;

/// <summary>Signals after each of its intervals in turn, round and round. Nothing stops it once it has begun.</summary>
public sealed class TimerTrigger : SignalTriggerBase
{
    const float DefaultInterval = 1;

    [Field] bool _activateOnStart;
    [Field] List<float> _activateIntervals = [];
    [Field] bool _activateOnInit;

    bool _active;
    int _intervalId;

    public void Initialize()
    {
        _active = true;
        if (_activateOnInit)
            Activate();
        else
            LastActivateTime = Time.Elapsed;
    }

    protected override void Awake()
    {
        if (_activateIntervals.Count == 0)
            _activateIntervals.Add(DefaultInterval);
    }

    protected override void Start()
    {
        if (_activateOnStart)
            Initialize();
    }

    protected override void Update()
    {
        if (_active && Time.Elapsed > LastActivateTime + _activateIntervals[_intervalId])
            Activate();
    }

    protected override void Activate()
    {
        base.Activate();
        LastActivateTime = Time.Elapsed;
        _intervalId = (_intervalId + 1) % _activateIntervals.Count;
    }
}
