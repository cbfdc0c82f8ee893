using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A picture of the target's size drawn on the processor and kept, to be copied onto the target again. Drawing a surface onto
/// a canvas first copies the whole surface into an image; this one's image reads the pixels where they lie, so a copy clipped
/// to a small box moves only the pixels of that box.
/// </summary>
sealed class RasterPicture : IDisposable
{
    readonly SKSurface _surface;
    readonly SKPixmap _pixels;

    public RasterPicture(Vector2Int size, bool opaque = false)
    {
        _surface = SKSurface.Create(new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        Canvas = _surface.Canvas;
        _pixels = _surface.PeekPixels();
        Pixels = SKImage.FromPixels(_pixels);
        Size = size;
    }

    public Vector2Int Size { get; }

    /// <summary>Where its pixels lie, for a painter to blend into; rows without gaps.</summary>
    public nint Address => _pixels.RowBytes == Size.X * 4 ? _pixels.GetPixels() : 0;

    public SKCanvas Canvas { get; }

    /// <summary>
    /// The picture's own pixels, not a copy: it changes as the canvas draws, so a drawing that keeps images by their identity,
    /// as one on the graphics card does, must not be given it.
    /// </summary>
    public SKImage Pixels { get; }

    /// <summary>Draws the picture as it stands, through a copy, for a canvas that keeps what it is given.</summary>
    public void DrawCopy(SKCanvas canvas, SKPaint paint) => _surface.Draw(canvas, 0, 0, paint);

    public void Dispose()
    {
        Pixels.Dispose();
        _pixels.Dispose();
        _surface.Dispose();
    }
}
