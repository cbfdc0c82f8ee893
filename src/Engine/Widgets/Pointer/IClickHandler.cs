namespace FalseFloor.Engine;

/// <summary>Hears a press that began and ended on this widget without turning into a drag.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
