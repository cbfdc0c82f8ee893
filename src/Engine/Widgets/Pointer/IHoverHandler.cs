namespace FalseFloor.Engine;

/// <summary>Hears the pointer come and go.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
