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
