namespace FalseFloor.Engine;

/// <summary>Something drawn over all cameras, in screen pixels, such as a canvas of widgets.</summary>
public interface IOverlay
{
    /// <summary>Higher is drawn later. Equals are drawn in the order in which they were added.</summary>
    int SortingOrder { get; }

    void Draw(Painter painter);

    /// <summary>
    /// The colour of an opaque fill of the whole target that this frame's drawing will put down, hiding all that comes
    /// before it; null when there is none. Whatever it answers holds for the next <see cref="Draw"/>.
    /// </summary>
    Color? FindCover(Vector2Int size) => null;

    /// <summary>Adds what <see cref="Draw(Painter)"/> would draw to the frame's items. One that cannot tell is one item, never the same.</summary>
    internal void Look(Painter painter, FrameItems items) => items.Add(null);

    /// <summary>Draws the frame's items that are asked for.</summary>
    internal void Draw(Painter painter, FrameItems items)
    {
        if (items.Take())
            Draw(painter);
    }
}
