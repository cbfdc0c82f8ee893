namespace FalseFloor.Engine;

/// <summary>Draws all the canvases of the screen over what the cameras have drawn.</summary>
sealed class ScreenCanvases : IOverlay
{
    /// <summary>The highest layer that covers the screen, from which this frame's drawing starts.</summary>
    Canvas? _cover;
    Selectable? _ringed;

    public static ScreenCanvases Instance { get; } = new();

    public int SortingOrder => 0;

    /// <summary>From canvas units to screen pixels.</summary>
    static Matrix3x2 CanvasToPixels =>
        Matrix3x2.CreateTranslation(Canvas.View.Max) * Matrix3x2.CreateScale(Canvas.ScaleFactor);

    public static void EnterCanvasSpace(Painter painter) => painter.Transform(CanvasToPixels);

    /// <summary>
    /// A full-screen ad or screen hides the stage and the HUD below it, and on the processor drawing them anyway costs
    /// more than all the rest of the frame.
    /// </summary>
    public Color? FindCover(Vector2Int size)
    {
        _cover = null;
        var layers = Canvas.Layers;
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            if (!layers[i].Root.WorldSpace && CanvasDrawing.CoverOf(layers[i], CanvasToPixels, size) is { } color)
            {
                _cover = layers[i];
                return color;
            }
        }
        return null;
    }

    public void Draw(Painter painter) => Visit(painter, Focus.Ringed, items: null);

    /// <summary>Finding the focus takes a search, so the frame's passes after looking take the one that it found.</summary>
    void IOverlay.Look(Painter painter, FrameItems items) => Visit(painter, _ringed = Focus.Ringed, items);

    void IOverlay.Draw(Painter painter, FrameItems items) => Visit(painter, _ringed, items);

    /// <summary>The cover found last holds until it is looked for again, for every pass over the frame.</summary>
    void Visit(Painter painter, Selectable? ringed, FrameItems? items)
    {
        EnterCanvasSpace(painter);
        var layers = Canvas.Layers;
        int first = _cover is null ? 0 : Math.Max(0, IndexOf(layers, _cover));
        for (int i = first; i < layers.Count; i++)
        {
            if (!layers[i].Root.WorldSpace)
                CanvasDrawing.Draw(painter, layers[i], ringed, items);
        }
    }

    static int IndexOf(IReadOnlyList<Canvas> layers, Canvas canvas)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] == canvas)
                return i;
        }
        return -1;
    }
}
