namespace KestrineGames.Platformer;

/// <summary>Makes a closed box hop now and then, until the player has got the idea and opened one.</summary>
public sealed class GachaBoxAnim : Component, IEventListener<GachaEvent>
{
    [Field] WiredEvent _onJump = new();
    [Field] float _animIntervalMin = 2;
    [Field] float _animIntervalMax = 7;

    float _nextAnimTime;
    bool _stopAnim;

    public void OnTgEvent(GachaEvent e) => _stopAnim |= e.EventType == GachaEventType.OpenBox;

    protected override void Start()
    {
        ScheduleJump();
        EventBus.AddListener(this);
    }

    protected override void Update()
    {
        if (_stopAnim || Time.Elapsed < _nextAnimTime)
            return;

        ScheduleJump();
        _onJump.Invoke();
    }

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    void ScheduleJump() => _nextAnimTime = Time.Elapsed + Rng.Range(_animIntervalMin, _animIntervalMax);
}
