namespace FalseFloor.Engine;

/// <summary>Something drawn over all cameras, in screen pixels, such as a canvas of widgets.</summary>
public interface IOverlay
{
    /// <summary>Higher is drawn later. Equals are drawn in the order in which they were added.</summary>
    int SortingOrder { get; }

    void Draw(Painter painter);
}
