using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Pixels that our own code writes on the processor and then draws as an image of themselves, with no copy between. It grows
/// to hold the largest box asked of it: at once to its smallest side, then by a share of what it had, its rows a whole number
/// of steps wide.
/// </summary>
sealed class ScratchPixels(int smallestSide, int growthPercent, int rowStep) : IDisposable
{
    SKBitmap? _bitmap;
    SKPixmap? _pixels;

    /// <summary>The pixels as an image, to be drawn once they have been written.</summary>
    public SKImage Image { get; private set; } = null!;

    /// <summary>Pixels from the start of a row to the start of the next.</summary>
    public int Stride => _pixels!.RowBytes / 4;

    /// <summary>The pixels, at least so wide and so high; what they held before is left in them.</summary>
    public Span<uint> Take(int width, int height)
    {
        if (_bitmap is null || _bitmap.Width < width || _bitmap.Height < height)
        {
            int w = Grown(_bitmap?.Width ?? 0, width), h = Grown(_bitmap?.Height ?? 0, height);
            Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(RoundedUp(w, rowStep), RoundedUp(h, 16), SKColorType.Bgra8888, SKAlphaType.Premul));
            _pixels = _bitmap.PeekPixels();
            Image = SKImage.FromPixels(_pixels);
        }
        return _pixels!.GetPixelSpan<uint>();
    }

    /// <summary>
    /// Draws the pixels once through each of the library's calls that copying them over a target takes. The first of each
    /// call in a process allocates, and the first figure that is copied this way may come long after a screen has gone steady.
    /// </summary>
    public void MakeFirstCalls()
    {
        using var surface = Skia.CreateSurface(1, 1);
        using var paint = new SKPaint();
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.ClipRect(new SKRect(0, 0, 1, 1), SKClipOperation.Intersect, antialias: false);
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(0, 0, 1, 1));
        _ = canvas.IsClipRect;
        _ = canvas.DeviceClipBounds;
        _ = canvas.TotalMatrix;
        canvas.DrawImage(Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        Image?.Dispose();
        _pixels?.Dispose();
        _bitmap?.Dispose();
        (_bitmap, _pixels, Image) = (null, null, null!);
    }

    int Grown(int side, int needed) =>
        needed <= side ? side : Math.Max(Math.Max(needed, smallestSide), side * growthPercent / 100);

    static int RoundedUp(int pixels, int step) => (pixels + step - 1) / step * step;
}
