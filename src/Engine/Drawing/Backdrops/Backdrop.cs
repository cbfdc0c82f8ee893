using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A sky with layers of scenery. It is laid out on the view and not in the world, so it fills a window of any shape.
/// The sky and the layers below the first one that drifts are kept as one picture while the camera leaves them where they
/// are: copying it costs a fraction of laying the sky and two or three layers of the screen's size in every frame.
/// </summary>
public sealed class Backdrop : Renderer
{
    const int BandHeight = 4;

    readonly Painter _stillPainter = new();
    RasterPicture? _still;
    StillFrames _stillFrames;

    public Backdrop() => SortingOrder = -1000;

    /// <summary>Colours spread evenly from the top of the view to its bottom.</summary>
    [Field] public Color[] Sky { get; set; } = [Color.Violet];

    /// <summary>From the farthest to the nearest.</summary>
    [Field] public List<BackdropLayer> Layers { get; set; } = [];

    protected override bool AddLook(ref LookHash look)
    {
        foreach (var color in Sky)
            look.Add(color);
        foreach (var layer in Layers)
        {
            if (!layer.AddLook(ref look))
                return false;
        }
        return true;
    }

    protected override void Draw(Painter painter)
    {
        EnterWorldSpace(painter);
        float cameraShift = painter.VisibleRect.Center.X * painter.PixelScale;
        painter.Matrix = Matrix3x2.Identity;

        int still = Layers.FindIndex(layer => layer.Drifts) is var drifting and >= 0 ? drifting : Layers.Count;
        DrawStill(painter, cameraShift, still);
        for (int i = still; i < Layers.Count; i++)
            Layers[i].Draw(painter, cameraShift);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _still?.Dispose();
        _still = null;
    }

    void DrawStill(Painter painter, float cameraShift, int layers)
    {
        int fingerprint = HashCode.Combine(painter.Size, layers);
        foreach (var color in Sky)
            fingerprint = HashCode.Combine(fingerprint, color);
        for (int i = 0; i < layers; i++)
            fingerprint = HashCode.Combine(fingerprint, Layers[i].Fingerprint(painter.Size, cameraShift));

        // While the camera pans, a picture would be made again in every frame, which costs more than drawing the layers.
        var step = _stillFrames.Next((uint)fingerprint, hasPicture: _still is not null);
        if (step == StillFrames.Step.Draw)
        {
            DrawLayers(painter, cameraShift, layers);
            return;
        }
        if (step == StillFrames.Step.MakePicture)
            PaintStill(painter.Size, cameraShift, layers);
        painter.Blit(_still!);
    }

    void PaintStill(Vector2Int size, float cameraShift, int layers)
    {
        if (_still is null || _stillPainter.Size != size)
        {
            _still?.Dispose();
            bool opaque = Array.TrueForAll(Sky, color => color.A >= 1) && Sky.Length > 0;
            _still = new RasterPicture(size, opaque);
        }

        _still.Canvas.Clear();
        _stillPainter.Begin(_still.Canvas, size, pixels: _still.Address);
        DrawLayers(_stillPainter, cameraShift, layers);
        _stillPainter.End();
    }

    /// <summary>Draws the sky and the first so many layers, leaving out whatever an opaque layer hides.</summary>
    void DrawLayers(Painter painter, float cameraShift, int layers)
    {
        int nearestCover = layers;
        while (nearestCover > 0 && !Layers[nearestCover - 1].Covers(painter.Size, cameraShift))
            nearestCover--;
        if (nearestCover == 0)
            DrawSky(painter);
        for (int i = Math.Max(0, nearestCover - 1); i < layers; i++)
            Layers[i].Draw(painter, cameraShift);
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
