using System.Numerics;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Images in which no two neighbouring pixels differ by more than a trace, such as glows. Scaled by taking the nearest
/// pixel, such an image differs from a filtered one by no more than that trace, and on the processor it is drawn in a third
/// of the time.
/// </summary>
[ProcessWide]
static class SoftImages
{
    /// <summary>The most by which a channel may change from a pixel to its neighbour, out of 255.</summary>
    const byte MaxStep = 2;

    static readonly ImageMark s_marks = new(IsSoft);

    public static bool Contains(SKImage image) => s_marks.Contains(image);

    /// <summary>Remembers the image if its pixels, which must be its own, are soft.</summary>
    public static SKImage Note(SKImage image, SKPixmap pixels) => s_marks.Note(image, pixels);

    /// <summary>An image made from a soft one by multiplying every pixel by a colour is soft too.</summary>
    public static SKImage NoteTinted(SKImage image, SKImage from) => s_marks.NoteTinted(image, from);

    static bool IsSoft(SKPixmap pixels)
    {
        if (pixels.BytesPerPixel != 4 || pixels.Width < 2 || pixels.Height < 2)
            return false;

        var all = pixels.GetPixelSpan();
        int rowBytes = pixels.RowBytes, width = pixels.Width * 4;
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = all.Slice(y * rowBytes, width);
            if (!StaysClose(row[..^4], row[4..]))
                return false;
            if (y + 1 < pixels.Height && !StaysClose(row, all.Slice((y + 1) * rowBytes, width)))
                return false;
        }
        return true;
    }

    static bool StaysClose(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        var limit = new Vector<byte>(MaxStep);
        int i = 0;
        for (; i + Vector<byte>.Count <= first.Length; i += Vector<byte>.Count)
        {
            var (a, b) = (new Vector<byte>(first[i..]), new Vector<byte>(second[i..]));
            if (Vector.GreaterThanAny(Vector.Max(a, b) - Vector.Min(a, b), limit))
                return false;
        }
        for (; i < first.Length; i++)
        {
            if (Math.Abs(first[i] - second[i]) > MaxStep)
                return false;
        }
        return true;
    }
}
