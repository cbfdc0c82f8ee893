using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace FalseFloor.Engine;

/// <summary>
/// Blends rows of premultiplied pixels with the drawing library's own arithmetic, so that what it writes is the same to the
/// bit: a colour or pixel c of alpha a over d gives c + ((d * (256 - a)) >> 8) in each channel, where the library's fill
/// premultiplies a colour by rounding (c * a + 128) / 255. Eight pixels are done at once where the processor has the vectors for it.
/// A method with such vectors, here and in the other pixel loops, is compiled fully at its first call: the code compiled ahead
/// of time may not assume the vectors, and the quick code that the runtime starts with costs a screen's first seconds two to
/// three times as much.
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tint(uint* from, uint* to, int count, ReadOnlySpan<uint> colors)
    {
        if (colors.Length == 1 && colors[0] >> 24 == 255)
        {
            new Span<uint>(to, count).Fill(colors[0]);
            return;
        }
        if (colors.Length > 2)
        {
            Tint(from, to, count, colors[..2]);
            Tint(to, to, count, colors[2..]);
            return;
        }

        int i = Avx2.IsSupported ? colors.Length switch
        {
            1 => TintSixteen(from, to, count, colors[0]),
            2 => TintSixteen(from, to, count, colors[0], colors[1]),
            _ => 0,
        } : 0;
        for (; i < count; i++)
        {
            uint d = from[i];
            foreach (uint color in colors)
                d = color + Scale(d, 256 - (color >> 24));
            to[i] = d;
        }
    }

    /// <summary>Lays one colour over the pixels, sixteen at a time, for as many as that takes: how many it did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int TintSixteen(uint* from, uint* to, int count, uint color)
    {
        var (wide, scale) = Spread(color);
        int i = 0;
        for (; i <= count - 16; i += 16)
        {
            var (d, e) = (Vector256.Load(from + i), Vector256.Load(from + i + 8));
            (wide + Scale(d, scale)).Store(to + i);
            (wide + Scale(e, scale)).Store(to + i + 8);
        }
        return i;
    }

    /// <summary>Lays two colours, the one after the other, over the pixels, sixteen at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int TintSixteen(uint* from, uint* to, int count, uint first, uint second)
    {
        var (wide, scale) = Spread(first);
        var (wide2, scale2) = Spread(second);
        int i = 0;
        for (; i <= count - 16; i += 16)
        {
            var (d, e) = (Vector256.Load(from + i), Vector256.Load(from + i + 8));
            (d, e) = (wide + Scale(d, scale), wide + Scale(e, scale));
            (wide2 + Scale(d, scale2)).Store(to + i);
            (wide2 + Scale(e, scale2)).Store(to + i + 8);
        }
        return i;
    }

    /// <summary>
    /// Lays the premultiplied colours over each pixel of a row, as <see cref="Tint"/> does, and then one more colour as many times
    /// as <paramref name="covered"/> says for that pixel. Where nothing else is laid over a row in place, the pixels that are not
    /// covered are not written. A copy with no colours laid over it goes past the cache, as in <see cref="Stream"/>, where
    /// <paramref name="streams"/> says so.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void TintCovered(uint* from, uint* to, int count, ReadOnlySpan<uint> colors, byte* covered, uint color, bool streams)
    {
        if (colors.Length > 2)
        {
            Tint(from, to, count, colors[..^2]);
            TintCovered(to, to, count, colors[^2..], covered, color, streams);
            return;
        }

        bool inPlace = from == to && colors.IsEmpty;
        int i = 0;
        if (Avx2.IsSupported)
        {
            // The caller ends the streaming stores with EndStreaming.
            bool stream = streams && from != to && colors.IsEmpty;
            if (stream)
            {
                i = (int)Math.Min(count, ((32 - ((nint)to & 31)) & 31) / 4);
                TintCoveredEach(from, to, i, colors, covered, color);
            }
            // A colour that is not there is laid as one that leaves each channel as it is: none at all, over a scale of 256.
            var (first, firstScale) = colors.Length > 0 ? Spread(colors[0]) : (Vector256<uint>.Zero, Vector256.Create((ushort)256));
            var (second, secondScale) = colors.Length > 1 ? Spread(colors[1]) : (Vector256<uint>.Zero, Vector256.Create((ushort)256));
            var (wide, scale) = Spread(color);
            if (stream)
                i = CoverSixteen(from, to, i, count, covered, wide, scale);
            for (; i <= count - 16; i += 16)
            {
                ulong times = *(ulong*)(covered + i), more = *(ulong*)(covered + i + 8);
                if ((times | more) == 0 && inPlace)
                    continue;
                var (d, e) = (Vector256.Load(from + i), Vector256.Load(from + i + 8));
                (d, e) = (first + Scale(d, firstScale), first + Scale(e, firstScale));
                (d, e) = (second + Scale(d, secondScale), second + Scale(e, secondScale));
                if ((times | more) != 0)
                    (d, e) = (Cover(d, times, covered + i, wide, scale), Cover(e, more, covered + i + 8, wide, scale));
                if (stream)
                {
                    Avx.StoreAlignedNonTemporal(to + i, d);
                    Avx.StoreAlignedNonTemporal(to + i + 8, e);
                }
                else
                {
                    d.Store(to + i);
                    e.Store(to + i + 8);
                }
            }
            if (i <= count - 8 && !(inPlace && *(ulong*)(covered + i) == 0))
            {
                var d = second + Scale(first + Scale(Vector256.Load(from + i), firstScale), secondScale);
                Cover(d, *(ulong*)(covered + i), covered + i, wide, scale).Store(to + i);
                i += 8;
            }
        }
        TintCoveredEach(from + i, to + i, count - i, colors, covered + i, color);
    }

    /// <summary>
    /// Copies a row that nothing else is laid over, sixteen pixels at a time past the cache, laying the colour where it is
    /// covered: from where it starts, and up to where it left off.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int CoverSixteen(uint* from, uint* to, int i, int count, byte* covered, Vector256<uint> wide, Vector256<ushort> scale)
    {
        for (; i <= count - 16; i += 16)
        {
            ulong times = *(ulong*)(covered + i), more = *(ulong*)(covered + i + 8);
            var (d, e) = (Vector256.Load(from + i), Vector256.Load(from + i + 8));
            if ((times | more) != 0)
                (d, e) = (Cover(d, times, covered + i, wide, scale), Cover(e, more, covered + i + 8, wide, scale));
            Avx.StoreAlignedNonTemporal(to + i, d);
            Avx.StoreAlignedNonTemporal(to + i + 8, e);
        }
        return i;
    }

    /// <summary>What <see cref="TintCovered"/> does, a pixel at a time.</summary>
    static void TintCoveredEach(uint* from, uint* to, int count, ReadOnlySpan<uint> colors, byte* covered, uint color)
    {
        bool inPlace = from == to && colors.IsEmpty;
        for (int i = 0; i < count; i++)
        {
            if (covered[i] == 0 && inPlace)
                continue;
            uint d = from[i];
            foreach (uint c in colors)
                d = c + Scale(d, 256 - (c >> 24));
            for (int times = covered[i]; times > 0; times--)
                d = color + Scale(d, 256 - (color >> 24));
            to[i] = d;
        }
    }

    /// <summary>
    /// Lays a colour over eight pixels as many times as each one's count says: without a branch where each is laid at most
    /// once, as the edges of runs come at no place that the processor could foresee.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Cover(Vector256<uint> d, ulong times, byte* covered, Vector256<uint> wide, Vector256<ushort> scale)
    {
        const ulong MoreThanOnce = 0xFEFEFEFEFEFEFEFE;
        var left = Avx2.ConvertToVector256Int32(covered);
        do
        {
            var some = Avx2.CompareGreaterThan(left, Vector256<int>.Zero);
            d = Vector256.ConditionalSelect(some.AsUInt32(), wide + Scale(d, scale), d);
            left += some;
        }
        while ((times & MoreThanOnce) != 0 && left != Vector256<int>.Zero);
        return d;
    }

    static (Vector256<uint> Color, Vector256<ushort> Scale) Spread(uint color) =>
        (Vector256.Create(color), Vector256.Create((ushort)(256 - (color >> 24))));

    /// <summary>
    /// Copies a row into a picture that is not in the cache, such as the window's own, which another process read last: stores
    /// that bypass the cache spare reading each line of it first. The caller ends the copies with <see cref="EndStreaming"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Stream(uint* from, uint* to, int count)
    {
        int i = 0;
        if (Avx.IsSupported)
        {
            for (; i < count && ((nint)(to + i) & 31) != 0; i++)
                to[i] = from[i];
            for (; i <= count - 8; i += 8)
                Avx.StoreAlignedNonTemporal(to + i, Avx.LoadVector256(from + i));
        }
        for (; i < count; i++)
            to[i] = from[i];
    }

    /// <summary>Makes the stores of <see cref="Stream"/> visible to whatever reads the picture next.</summary>
    public static void EndStreaming()
    {
        if (Sse.IsSupported)
            Sse.StoreFence();
    }

    /// <summary>Lays a row of premultiplied pixels over another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Over(uint* from, uint* to, int count)
    {
        int i = 0;
        if (Avx2.IsSupported && count >= 8)
        {
            for (; i <= count - 8; i += 8)
                OverEight(Vector256.Load(from + i), to + i);
        }
        for (; i < count; i++)
        {
            uint s = from[i];
            if (s != 0)
                to[i] = s + Scale(to[i], 256 - (s >> 24));
        }
    }

    /// <summary>
    /// The columns of a picture's row that the library takes as it scales the picture by its nearest pixels, for a span of
    /// the target: stepped in 32.32 fixed point from <paramref name="x"/>, each clamped to the row. Every row of the span
    /// takes the same columns.
    /// </summary>
    public static void Columns(long x, long step, int width, int* columns, int count)
    {
        for (int i = 0; i < count; i++, x += step)
            columns[i] = Math.Clamp((int)(x >> 32), 0, width - 1);
    }

    /// <summary>
    /// The columns for a run of a span that the library maps afresh as it scales a picture faded: where the whole run stays
    /// within the picture, stepped in 16.16 fixed point, the step cut to that too; otherwise in 32.32 cut to 16.16 for each
    /// column, and clamped to the row.
    /// </summary>
    public static void FadedColumns(long x, long step, int width, int* columns, int count)
    {
        int last = width - 1, fixedX = (int)(x >> 16), fixedStep = (int)(step >> 16);
        long lastX = fixedX + (long)fixedStep * (count - 1);
        if (last > 0 && fixedStep > 256 && (uint)(fixedX >> 16) < (uint)last && lastX == (int)lastX && (uint)((int)lastX >> 16) < (uint)last)
        {
            for (int i = 0; i < count; i++)
                columns[i] = (fixedX + i * fixedStep) >> 16;
            return;
        }
        for (int i = 0; i < count; i++, x += step)
            columns[i] = Math.Clamp((int)(x >> 16) >> 16, 0, last);
    }

    /// <summary>Takes the pixels of a row at those columns, each channel times a fade of 1 to 256, over 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Take(uint* from, int width, int* columns, uint* to, int count, uint fade = 256)
    {
        int i = 0;
        if (Avx2.IsSupported)
        {
            var scale = Vector256.Create((ushort)fade);
            for (; i <= count - 8; i += 8)
                (fade == 256 ? Taken(from, width, columns + i) : Scale(Taken(from, width, columns + i), scale)).Store(to + i);
        }
        for (; i < count; i++)
            to[i] = fade == 256 ? from[columns[i]] : Scale(from[columns[i]], fade);
    }

    /// <summary>Lays the pixels of a row at those columns over another, each faded first as <see cref="Take"/> fades it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void TakeFadedOver(uint* from, int width, int* columns, uint* to, int count, uint fade)
    {
        int i = 0;
        if (Avx2.IsSupported)
        {
            var scale = Vector256.Create((ushort)fade);
            for (; i <= count - 8; i += 8)
                OverEight(Scale(Taken(from, width, columns + i), scale), to + i);
        }
        for (; i < count; i++)
        {
            uint s = Scale(from[columns[i]], fade);
            if (s != 0)
                to[i] = s + Scale(to[i], 256 - (s >> 24));
        }
    }

    /// <summary>
    /// Lays the pixels of a row at those columns over another, as <see cref="Over"/> does, without laying them into a row of
    /// their own first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void TakeOver(uint* from, int width, int* columns, uint* to, int count)
    {
        int i = 0;
        if (Avx2.IsSupported)
        {
            for (; i <= count - 8; i += 8)
                OverEight(Taken(from, width, columns + i), to + i);
        }
        for (; i < count; i++)
        {
            uint s = from[columns[i]];
            if (s != 0)
                to[i] = s + Scale(to[i], 256 - (s >> 24));
        }
    }

    /// <summary>
    /// Lays eight premultiplied pixels over the target's: none where all are clear, and a plain store where all are opaque,
    /// which comes to the same.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void OverEight(Vector256<uint> s, uint* to)
    {
        if (s == Vector256<uint>.Zero)
            return;
        if ((s & Vector256.Create(0xFF000000u)) == Vector256.Create(0xFF000000u))
        {
            s.Store(to);
            return;
        }
        var d = Vector256.Load(to);
        (s + Scale(d, Vector256.Create((ushort)256) - Avx2.Shuffle(s.AsByte(), s_alphas).AsUInt16())).Store(to);
    }

    /// <summary>
    /// Eight pixels at eight columns of a row <paramref name="width"/> pixels long: where they lie within the sixteen from the
    /// first, as they do for a picture scaled to more than half its size, picked out of those sixteen; otherwise loaded one by
    /// one, as the processor's own gathering is slower. A glow scaled so took a third less time over its box.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Taken(uint* from, int width, int* columns)
    {
        int first = columns[0];
        var at = Vector256.Load(columns) - Vector256.Create(first);
        if ((at & Vector256.Create(~15)) == Vector256<int>.Zero && first <= width - 16)
        {
            var low = Avx2.PermuteVar8x32(Vector256.Load(from + first), at.AsUInt32());
            var high = Avx2.PermuteVar8x32(Vector256.Load(from + first + 8), at.AsUInt32());
            return Vector256.ConditionalSelect(Vector256.GreaterThan(at, Vector256.Create(7)).AsUInt32(), high, low);
        }
        return Vector256.Create(from[columns[0]], from[columns[1]], from[columns[2]], from[columns[3]], from[columns[4]],
            from[columns[5]], from[columns[6]], from[columns[7]]);
    }

    /// <summary>Each pixel's alpha, spread over the sixteen-bit halves of its channels.</summary>
    static readonly Vector256<byte> s_alphas = Vector256.Create((byte)3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80,
        15, 0x80, 3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80);

    static uint Scaled(byte channel, byte alpha)
    {
        uint product = (uint)channel * alpha + 128;
        return (product + (product >> 8)) >> 8;
    }

    static uint Scale(uint pixel, uint scale) =>
        (((pixel & EvenChannels) * scale) >> 8 & EvenChannels) | (((pixel >> 8) & EvenChannels) * scale & OddChannels);

    /// <summary>Each channel times the scale of its own pixel, over 256: in sixteen-bit halves, the low channel and the high.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector256<uint> Scale(Vector256<uint> pixels, Vector256<ushort> scale)
    {
        var halves = pixels.AsUInt16();
        var low = Vector256.ShiftRightLogical((halves & Vector256.Create((ushort)0x00FF)) * scale, 8);
        var high = Vector256.ShiftRightLogical(halves, 8) * scale & Vector256.Create((ushort)0xFF00);
        return (low | high).AsUInt32();
    }
}
