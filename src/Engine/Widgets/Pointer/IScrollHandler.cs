namespace FalseFloor.Engine;

/// <summary>Hears the mouse wheel.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
