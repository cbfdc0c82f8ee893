using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Square images that look the same however they are turned about their middle, such as a round glow. Turned, such an
/// image is drawn upright with its middle in the same place, which on the processor is many times faster.
/// </summary>
[ProcessWide]
static class RoundImages
{
    /// <summary>The most by which a channel of a turned image may differ from the image, out of 255.</summary>
    const int Tolerance = 3;

    const int SmallestSide = 8;

    // Turning by these shows whether an image is round: together they leave no room for a shape of a few corners.
    static readonly float[] s_testDegrees = [7, 30, 45, 71];

    static readonly ImageMark s_marks = new(IsRound);

    public static bool Contains(SKImage image) => s_marks.Contains(image);

    /// <summary>
    /// Pictures of the same art at another size are as round as the first that was large enough to tell: looking at every
    /// pixel turned four ways costs tens of milliseconds for a large glow, whose size may change every few seconds.
    /// </summary>
    const int SmallestTellingSide = 128;

    static readonly ConditionalWeakTable<object, StrongBox<bool>> s_art = [];

    /// <summary>Remembers the image, a picture of the art at some size, if it is round: only a square one can be.</summary>
    public static SKImage Note(SKImage image, SKPixmap pixels, object art)
    {
        if (pixels.Width != pixels.Height)
            return image;
        if (s_art.TryGetValue(art, out var told))
            return told.Value ? s_marks.Mark(image) : image;
        s_marks.Note(image, pixels);
        if (pixels.Width >= SmallestTellingSide)
            s_art.TryAdd(art, new StrongBox<bool>(Contains(image)));
        return image;
    }

    /// <summary>An image made from a round one by multiplying every pixel by a colour is round too.</summary>
    public static SKImage NoteTinted(SKImage image, SKImage from) => s_marks.NoteTinted(image, from);

    internal static bool IsRound(SKPixmap pixels)
    {
        int side = pixels.Width;
        if (pixels.BytesPerPixel != 4 || side != pixels.Height || side < SmallestSide)
            return false;

        var all = pixels.GetPixelSpan();
        foreach (float degrees in s_testDegrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            if (!LooksTheSameTurned(all, pixels.RowBytes, side, sin, cos))
                return false;
        }
        return true;
    }

    static bool LooksTheSameTurned(ReadOnlySpan<byte> all, int rowBytes, int side, float sin, float cos)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(all);
        int stride = rowBytes / 4;
        float middle = side / 2f;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // The pixel's centre, turned back to where it comes from.
                float dx = x + 0.5f - middle, dy = y + 0.5f - middle;
                float u = cos * dx + sin * dy + middle - 0.5f, v = -sin * dx + cos * dy + middle - 0.5f;
                int left = (int)MathF.Floor(u), top = (int)MathF.Floor(v);
                float fx = u - left, fy = v - top;

                // The four nearest pixels, whose channels are filtered together; beyond the edges the image is clear. Where
                // they and the pixel are all alike, as in the clear corners, filtering gives the pixel itself.
                uint upperLeft = Pixel(pixels, stride, side, left, top), upperRight = Pixel(pixels, stride, side, left + 1, top);
                uint lowerLeft = Pixel(pixels, stride, side, left, top + 1), lowerRight = Pixel(pixels, stride, side, left + 1, top + 1);
                uint own = pixels[y * stride + x];
                if ((upperLeft ^ own | upperRight ^ own | lowerLeft ^ own | lowerRight ^ own) == 0)
                    continue;
                for (int shift = 0; shift < 32; shift += 8)
                {
                    float upper = Channel(upperLeft, shift) * (1 - fx) + Channel(upperRight, shift) * fx;
                    float lower = Channel(lowerLeft, shift) * (1 - fx) + Channel(lowerRight, shift) * fx;
                    if (MathF.Abs(upper * (1 - fy) + lower * fy - Channel(own, shift)) > Tolerance)
                        return false;
                }
            }
        }
        return true;
    }

    static float Channel(uint pixel, int shift) => (pixel >> shift) & 0xFF;

    static uint Pixel(ReadOnlySpan<uint> pixels, int stride, int side, int x, int y) =>
        (uint)x >= (uint)side || (uint)y >= (uint)side ? 0 : pixels[y * stride + x];
}
