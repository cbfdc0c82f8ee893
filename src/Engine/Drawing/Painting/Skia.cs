/*
 * Converts colours, boxes and matrices between the engine's types and SkiaSharp's, creates
 * premultiplied BGRA surfaces, and tests 32-bit pixels for full opacity.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Turns the engine's values into the drawing library's.</summary>
static class Skia
{
    public static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) => Color.FromRgb((uint)color).WithAlpha(color.Alpha / 255f);

    /// <summary>
    /// Bottom goes in as SKRect's top, so a box from 2 up to 5 keeps its smaller y first; no y is
    /// flipped.
    /// </summary>
    public static SKRect ToSkia(this Rect box) => new(box.Left, box.Bottom, box.Right, box.Top);

    /// <summary>
    /// SKMatrix takes its values row by row for column vectors, Matrix3x2 holds row vectors, hence
    /// the transposed order.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Whether no pixel lets what lies below show through: the top byte of each, its alpha, is full.</summary>
    public static bool AreOpaque(ReadOnlySpan<byte> pixels)
    {
        var colors = MemoryMarshal.Cast<byte, uint>(pixels);
        var opaque = new Vector<uint>(0xFF000000);
        int i = 0;
        for (; i <= colors.Length - Vector<uint>.Count; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(colors[i..]) & opaque) != opaque)
                return false;
        }
        // Tests the pixels too few to fill a vector; an empty span passes both loops and counts as
        // opaque.
        for (; i < colors.Length; i++)
        {
            if ((colors[i] & 0xFF000000) != 0xFF000000)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
