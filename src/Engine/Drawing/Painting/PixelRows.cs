using System.Runtime.Intrinsics;

namespace FalseFloor.Engine;

/// <summary>
/// Blends rows of premultiplied pixels with the drawing library's own arithmetic, so that what it writes is the same to the
/// bit: a colour or pixel c of alpha a over d gives c + ((d * (256 - a)) >> 8) in each channel, where the library's fill
/// premultiplies a colour by rounding (c * a + 128) / 255. Eight pixels are done at once where the processor can.
/// </summary>
static unsafe class PixelRows
{
    const uint EvenChannels = 0x00FF00FF;
    const uint OddChannels = 0xFF00FF00;

    /// <summary>A colour, as the library's fill premultiplies it.</summary>
    public static uint Premultiplied(byte red, byte green, byte blue, byte alpha) =>
        (uint)alpha << 24 | Scaled(red, alpha) << 16 | Scaled(green, alpha) << 8 | Scaled(blue, alpha);

    /// <summary>
    /// Lays the premultiplied colours, one after another, over each pixel of a row: over what it reads from
    /// <paramref name="from"/> (which may be the row itself), written into <paramref name="to"/>. One pass for them all
    /// gives the same bits as one pass for each.
    /// </summary>
    public static void Tint(uint* from, uint* to, int count, ReadOnlySpan<uint> colors)
    {
        if (colors.Length == 1 && colors[0] >> 24 == 255)
        {
            new Span<uint>(to, count).Fill(colors[0]);
            return;
        }

        int i = 0;
        if (Vector256.IsHardwareAccelerated && count >= 8)
        {
            for (; i <= count - 8; i += 8)
            {
                var d = Vector256.Load(from + i);
                foreach (uint color in colors)
                    d = Vector256.Create(color) + Scale(d, Vector256.Create(256 - (color >> 24)));
                d.Store(to + i);
            }
        }
        for (; i < count; i++)
        {
            uint d = from[i];
            foreach (uint color in colors)
                d = color + Scale(d, 256 - (color >> 24));
            to[i] = d;
        }
    }

    /// <summary>Lays a row of premultiplied pixels over another.</summary>
    public static void Over(uint* from, uint* to, int count)
    {
        int i = 0;
        if (Vector256.IsHardwareAccelerated && count >= 8)
        {
            var opaque = Vector256.Create(0xFF000000u);
            for (; i <= count - 8; i += 8)
            {
                var s = Vector256.Load(from + i);
                if (s == Vector256<uint>.Zero)
                    continue;
                if ((s & opaque) == opaque)
                {
                    s.Store(to + i);
                    continue;
                }
                var d = Vector256.Load(to + i);
                (s + Scale(d, Vector256.Create(256u) - Vector256.ShiftRightLogical(s, 24))).Store(to + i);
            }
        }
        for (; i < count; i++)
        {
            uint s = from[i];
            if (s != 0)
                to[i] = s + Scale(to[i], 256 - (s >> 24));
        }
    }

    static uint Scaled(byte channel, byte alpha)
    {
        uint product = (uint)channel * alpha + 128;
        return (product + (product >> 8)) >> 8;
    }

    static uint Scale(uint pixel, uint scale) =>
        (((pixel & EvenChannels) * scale) >> 8 & EvenChannels) | (((pixel >> 8) & EvenChannels) * scale & OddChannels);

    static Vector256<uint> Scale(Vector256<uint> pixels, Vector256<uint> scale)
    {
        var even = Vector256.Create(EvenChannels);
        return (Vector256.ShiftRightLogical((pixels & even) * scale, 8) & even)
            | ((Vector256.ShiftRightLogical(pixels, 8) & even) * scale & Vector256.Create(OddChannels));
    }
}
