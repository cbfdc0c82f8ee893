using SkiaSharp;
using Svg.Skia;

namespace FalseFloor.Engine;

/// <summary>Vector art, parsed when first drawn and rasterised once for each step of size.</summary>
sealed class SvgSource(SvgMarkup markup) : ISpriteSource
{
    const int StepsPerDoubling = 3;
    const int SmallestStep = -4 * StepsPerDoubling;
    const int LargestStep = 5 * StepsPerDoubling;
    const float MaxSide = 2560;

    readonly CachedImage?[] _steps = new CachedImage?[LargestStep - SmallestStep + 1];
    SKPicture? _picture;

    public SvgMarkup Markup => markup;
    public Vector2 Size => markup.Size;

    public SKImage ImageAt(float scale)
    {
        scale = MathF.Min(scale, MaxSide / MathF.Max(Size.X, Size.Y));
        int step = Math.Clamp((int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.01f), SmallestStep, LargestStep);
        var cached = _steps[step - SmallestStep] ??= new CachedImage();
        return cached.Use() ?? cached.Keep(Rasterise(MathF.Pow(2, (float)step / StepsPerDoubling)));
    }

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

    SKImage Rasterise(float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        using var surface = Skia.CreateSurface((int)pixels.X, (int)pixels.Y);
        DrawOnce(surface.Canvas, pixels);
        using var map = surface.PeekPixels();
        return RoundImages.Note(SoftImages.Note(surface.Snapshot(), map), map);
    }
}
