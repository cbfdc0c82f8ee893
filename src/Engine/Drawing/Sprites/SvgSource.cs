using SkiaSharp;
using Svg.Skia;

namespace FalseFloor.Engine;

/// <summary>
/// Vector art, parsed when first drawn and rasterised once for each step of size. A size that is wanted while another is
/// held is drawn on another thread, and the nearest held size stands in until it is done, so that a sprite that grows into
/// a new size, or whose size made way for others, does not stall the frame.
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

        if (_orders[index] is null && _picture is not null && Nearest(index) is not null)
            _orders[index] = PictureWork.Start(this, PixelsAt(ScaleOf(step)), uint.MaxValue);
        if (_orders[index] is { } order)
        {
            if (PictureWork.WaitsForEach)
                PictureWork.Finish(order);
            if (order.IsCompleted)
            {
                _orders[index] = null;
                return cached.Keep(PictureWork.Take(order) ?? Rasterise(ScaleOf(step)));
            }
            if (Nearest(index) is { } standIn)
            {
                StandIns.Note();
                return standIn;
            }
        }
        return cached.Keep(Rasterise(ScaleOf(step)));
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
        return SoftImages.Note(surface.Snapshot(), map);
    }
}
