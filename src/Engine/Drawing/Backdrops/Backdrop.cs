namespace FalseFloor.Engine;

/// <summary>A sky with layers of scenery. It is laid out on the view and not in the world, so it fills a window of any shape.</summary>
public sealed class Backdrop : Renderer
{
    const int BandHeight = 4;

    public Backdrop() => SortingOrder = -1000;

    /// <summary>Colours spread evenly from the top of the view to its bottom.</summary>
    [Field] public Color[] Sky { get; set; } = [Color.Violet];

    /// <summary>From the farthest to the nearest.</summary>
    [Field] public List<BackdropLayer> Layers { get; set; } = [];

    protected override void Draw(Painter painter)
    {
        EnterWorldSpace(painter);
        float cameraShift = painter.VisibleRect.Center.X * painter.PixelScale;
        painter.Matrix = Matrix3x2.Identity;

        DrawSky(painter);
        foreach (var layer in Layers)
            layer.Draw(painter, cameraShift);
    }

    // Bands of plain colour look the same as a gradient, and fill several times faster on the processor.
    void DrawSky(Painter painter)
    {
        for (int y = 0; y < painter.Size.Y && Sky.Length > 0; y += BandHeight)
        {
            float place = (1 - (float)y / painter.Size.Y) * (Sky.Length - 1);
            var color = Color.Lerp(Sky[(int)place], Sky[(int)MathF.Ceiling(place)], place % 1);
            painter.BeginPixels(color).Fill(0, y, painter.Size.X, y + BandHeight);
        }
    }
}
