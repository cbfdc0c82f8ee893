namespace FalseFloor.Game;

/// <summary>Passes the drags on its widget to calls wired in content.</summary>
public sealed class EventOnEndDragControl : Component, IDragHandler
{
    [Field] public WiredEvent EventOnEndDrag { get; } = new();
    [Field] public WiredEvent<PointerEvent> EventOnDrag { get; } = new();

    public void OnDrag(PointerEvent pointer) => EventOnDrag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => EventOnEndDrag.Invoke();
}
