namespace FalseFloor.Engine;

/// <summary>Draws all the canvases of the screen over what the cameras have drawn.</summary>
sealed class ScreenCanvases : IOverlay
{
    public static ScreenCanvases Instance { get; } = new();

    public int SortingOrder => 0;

    public static void EnterCanvasSpace(Painter painter)
    {
        painter.Scale(Canvas.ScaleFactor);
        painter.Translate(Canvas.View.Max);
    }

    public void Draw(Painter painter)
    {
        EnterCanvasSpace(painter);
        var ringed = Focus.Ringed;
        var layers = Canvas.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            if (!layers[i].Root.WorldSpace)
                CanvasDrawing.Draw(painter, layers[i], ringed);
        }
    }
}
