namespace FalseFloor.Engine;

/// <summary>Hears a press begin and end. Every down is followed by an up, wherever the pointer is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}
