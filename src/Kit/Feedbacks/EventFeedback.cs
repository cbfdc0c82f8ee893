namespace FalseFloor.Kit;

/// <summary>Makes wired calls, which covers whatever has no step of its own.</summary>
public sealed class EventFeedback : Feedback
{
    [Field] WiredEvent _onPlay = new();
    [Field] WiredEvent _onStop = new();

    protected override void CustomPlayFeedback(Vector2 position, float intensity) => _onPlay.Invoke();

    protected override void CustomStopFeedback(Vector2 position, float intensity) => _onStop.Invoke();
}
