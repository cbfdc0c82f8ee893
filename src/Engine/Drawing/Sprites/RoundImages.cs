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

    /// <summary>Remembers the image if its pixels, which must be its own, are round.</summary>
    public static SKImage Note(SKImage image, SKPixmap pixels) => s_marks.Note(image, pixels);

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
        float middle = side / 2f;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // The pixel's centre, turned back to where it comes from.
                float dx = x + 0.5f - middle, dy = y + 0.5f - middle;
                float u = cos * dx + sin * dy + middle - 0.5f, v = -sin * dx + cos * dy + middle - 0.5f;
                int at = y * rowBytes + 4 * x;
                for (int channel = 0; channel < 4; channel++)
                {
                    if (Math.Abs(Sample(all, rowBytes, side, u, v, channel) - all[at + channel]) > Tolerance)
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>Filters between the four nearest pixels; beyond the edges the image is clear.</summary>
    static float Sample(ReadOnlySpan<byte> all, int rowBytes, int side, float u, float v, int channel)
    {
        int left = (int)MathF.Floor(u), top = (int)MathF.Floor(v);
        float fx = u - left, fy = v - top;
        float upper = Pixel(all, rowBytes, side, left, top, channel) * (1 - fx) + Pixel(all, rowBytes, side, left + 1, top, channel) * fx;
        float lower = Pixel(all, rowBytes, side, left, top + 1, channel) * (1 - fx) + Pixel(all, rowBytes, side, left + 1, top + 1, channel) * fx;
        return upper * (1 - fy) + lower * fy;
    }

    static float Pixel(ReadOnlySpan<byte> all, int rowBytes, int side, int x, int y, int channel) =>
        x < 0 || y < 0 || x >= side || y >= side ? 0 : all[y * rowBytes + 4 * x + channel];
}
