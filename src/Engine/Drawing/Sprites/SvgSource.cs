using SkiaSharp;
using Svg.Skia;

namespace FalseFloor.Engine;

/// <summary>
/// Vector art, parsed when first drawn and rasterised once for each step of size. Each size is drawn on a picture worker,
/// since making an image allocates: while another size is held, the nearest stands in until it is done, so that a sprite
/// that grows into a new size does not stall the frame; with none held, it is waited for.
/// </summary>
sealed class SvgSource(SvgMarkup markup) : ISpriteSource, IPictureMaker
{
    const int StepsPerDoubling = 3;
    const int SmallestStep = -4 * StepsPerDoubling;
    const int LargestStep = 5 * StepsPerDoubling;
    const float MaxSide = 2560;

    readonly CachedImage?[] _steps = new CachedImage?[LargestStep - SmallestStep + 1];
    readonly PictureOrder?[] _orders = new PictureOrder?[LargestStep - SmallestStep + 1];
    SKPicture? _picture;

    public SvgMarkup Markup => markup;
    public Vector2 Size => markup.Size;

    public SKImage ImageAt(float scale)
    {
        scale = MathF.Min(scale, MaxSide / MathF.Max(Size.X, Size.Y));
        int step = Math.Clamp((int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.01f), SmallestStep, LargestStep);
        int index = step - SmallestStep;
        var cached = _steps[index] ??= new CachedImage();
        if (cached.Use() is { } image)
            return image;

        if (_picture is null)
            return cached.Keep(Rasterise(ScaleOf(step)));

        // With no size held to stand in, as when the budget has let them all go, the worker's picture is waited for.
        var standIn = Nearest(index);
        var order = _orders[index] ??= PictureWork.Start(this, PixelsAt(ScaleOf(step)), uint.MaxValue);
        if (PictureWork.WaitsForEach || standIn is null)
            PictureWork.Finish(order);
        if (!order.IsCompleted)
        {
            StandIns.Note();
            return standIn!;
        }
        _orders[index] = null;
        return cached.Keep(PictureWork.Take(order) ?? Rasterise(ScaleOf(step)));
    }

    /// <summary>The held size nearest to a step, a larger one before a smaller, since shrinking loses less than enlarging.</summary>
    SKImage? Nearest(int index)
    {
        for (int distance = 1; distance < _steps.Length; distance++)
        {
            if (index + distance < _steps.Length && _steps[index + distance]?.Use() is { } larger)
                return larger;
            if (index - distance >= 0 && _steps[index - distance]?.Use() is { } smaller)
                return smaller;
        }
        return null;
    }

    static float ScaleOf(int step) => MathF.Pow(2, (float)step / StepsPerDoubling);

    Vector2Int PixelsAt(float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        return new Vector2Int((int)pixels.X, (int)pixels.Y);
    }

    SKImage IPictureMaker.Make(Vector2Int pixels, uint tint, SKImage? from) => Rasterise(pixels);

    public void DrawOnce(SKCanvas canvas, Vector2 size)
    {
        canvas.Save();
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.DrawPicture(Prepare());
        canvas.Restore();
    }

    public SKPicture Prepare()
    {
        if (_picture is null)
        {
            _picture = Record(markup.Flatten());
            Sprite.PicturesRead++;

            // Along with the picture, a holder for each size, so that a sprite that grows into a new one allocates nothing.
            for (int i = 0; i < _steps.Length; i++)
                _steps[i] ??= new CachedImage();
        }
        return _picture;
    }

    public void PrepareToDraw() => Prepare();

    SKPicture Record(string text)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Size.X, Size.Y));
        canvas.DrawPicture(Parse(svg, text));
        return recorder.EndRecording();
    }

    // The library has no exception type of its own for markup that it cannot follow.
    SKPicture Parse(SKSvg svg, string text)
    {
        try
        {
            return svg.FromSvg(text) ?? throw new FormatException("It is not an SVG.");
        }
        catch (Exception exception)
        {
            throw markup.Error($"The picture cannot be drawn. {exception.Message}");
        }
    }

    SKImage Rasterise(float scale) => Rasterise(PixelsAt(scale));

    SKImage Rasterise(Vector2Int pixels)
    {
        using var surface = Skia.CreateSurface(pixels.X, pixels.Y);
        DrawOnce(surface.Canvas, new Vector2(pixels.X, pixels.Y));
        using var map = surface.PeekPixels();
        return RoundImages.Note(SoftImages.Note(surface.Snapshot(), map), map, this);
    }
}
