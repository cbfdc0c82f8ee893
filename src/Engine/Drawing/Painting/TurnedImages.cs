using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Draws a turned image on the processor, filtering between its four nearest pixels as the drawing library does, but about
/// twice as fast: the library takes its slowest way for a turned image. Where the painter hands over the target's pixels and
/// the clip as boxes, and no clip to the image's turned edges is needed, each row is filtered and blended straight into the
/// target, faded with the library's arithmetic. Otherwise the turned pixels are laid into a picture of the box that they
/// cover, which is then copied onto the target, so clips, masks and fades work on it as on any image.
/// </summary>
[ProcessWide]
sealed class TurnedImages : IDisposable
{
    /// <summary>A larger box is left to the library, rather than keep a picture of its size.</summary>
    const int LargestArea = 1 << 20;

    const int Fraction = 16;

    /// <summary>
    /// The scratch picture's side at first: enough for the largest figure at the game's own size, so that it is not made anew
    /// in the middle of a screen, the first time such a figure is drawn over several of the clip's boxes. Its pixels are paged
    /// in only as they are written.
    /// </summary>
    const int SmallestSide = 512;

    /// <summary>How far beyond the image's edge, in its pixels, it is sampled, so that the clip finds no gap.</summary>
    const float Margin = 2;

    static readonly Vector128<ushort> s_half = Vector128.Create((ushort)128);
    static readonly Vector256<int> s_pairsOrder = Vector256.Create(0, 1, 4, 5, 2, 3, 6, 7);
    static readonly Vector128<ushort> s_swapHalves = Vector128.Create((ushort)4, 5, 6, 7, 0, 1, 2, 3);

    readonly SKPixmap _source = new();

    // A row filtered on its way into the target; wide enough for most, so that it seldom grows in play.
    uint[] _row = new uint[1024];

    // Large enough at once for the parts of a figure, and then by half again, so that it seldom grows in play. One for every
    // painter, as they draw on the processor one at a time and copy it at once; made with the first painter, rather than by
    // the first turned sprite, which may come in play.
    static readonly ScratchPixels s_picture = MadeAtOnce();

    // Declared, so that the picture is made with the first painter: without it, the runtime may put off making it until the
    // first sprite that needs it, which may come in the middle of a screen.
    static TurnedImages()
    {
    }

    public void Dispose() => _source.Dispose();

    static ScratchPixels MadeAtOnce()
    {
        var picture = new ScratchPixels(SmallestSide, growthPercent: 150, rowStep: 64);
        picture.Take(SmallestSide, SmallestSide);
        picture.MakeFirstCalls();
        return picture;
    }

    /// <summary>False, having drawn nothing, when the image is not in memory or covers too large a box.</summary>
    /// <param name="toTarget">From the image's pixels, counted down from its top left corner, to the target's.</param>
    /// <param name="own">The target's pixels and clip, where the painter hands them over.</param>
    /// <param name="intoTarget">Whether the rows were blended straight into the target's pixels.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in SKMatrix toTarget, Vector2Int targetSize, SKPaint paint, in OwnPixels own,
        out bool intoTarget)
    {
        intoTarget = false;
        if (!toTarget.TryInvert(out var back) || image.ColorType != SKColorType.Bgra8888 || image.AlphaType != SKAlphaType.Premul
            || !image.PeekPixels(_source))
            return false;

        // Beyond the pixels that are not clear, grown by one for the filter's reach, everything sampled is clear, so only the box
        // around them is filtered and copied. A sprite's art seldom fills its picture: a figure's body takes about a third of it.
        var shown = ShownBoxes.Of(image, _source);
        if (shown.IsEmpty)
            return true;
        bool clearEdges = shown.Left > 0 && shown.Top > 0 && shown.Right < image.Width && shown.Bottom < image.Height;
        var reach = clearEdges ? new SKRect(shown.Left - 1, shown.Top - 1, shown.Right + 1, shown.Bottom + 1) : new SKRect(0, 0, image.Width, image.Height);
        var covered = toTarget.MapRect(reach);

        // Points are stepped along a row from where the box around the whole image begins, as they were before the box was
        // cut, so that each lands where it did.
        int origin = Math.Max(0, (int)MathF.Floor(toTarget.MapRect(new SKRect(0, 0, image.Width, image.Height)).Left));
        int left = Math.Max(0, (int)MathF.Floor(covered.Left)), top = Math.Max(0, (int)MathF.Floor(covered.Top));
        int right = Math.Min(targetSize.X, (int)MathF.Ceiling(covered.Right)), bottom = Math.Min(targetSize.Y, (int)MathF.Ceiling(covered.Bottom));
        int width = right - left, height = bottom - top;
        if (width <= 0 || height <= 0)
            return true;
        if ((long)width * height > LargestArea)
            return false;

        // Within a clear border the clip is the painter's own, and the rows need no picture between.
        if (clearEdges && own.IsSet && paint.BlendMode == SKBlendMode.SrcOver)
        {
            BlendInto(own, back, origin, new SKRectI(left, top, right, bottom), shown, paint.Color.Alpha);
            intoTarget = true;
            return true;
        }

        var picture = s_picture.Take(width, height);
        int stride = s_picture.Stride;
        Sample(_source, back, origin, left, top, width, height, picture, stride);

        // The library's own turned edges take in just the pixels that its clip to the turned image does. Where the image's
        // outermost pixels are all clear, so is everything sampled beyond them, and the clip, which costs about a third as
        // much again as the filtering, would change nothing.
        canvas.Save();
        if (!clearEdges)
        {
            canvas.SetMatrix(in toTarget);
            canvas.ClipRect(new SKRect(0, 0, image.Width, image.Height), SKClipOperation.Intersect, antialias: false);
        }
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(left, top, right, bottom));
        canvas.DrawImage(s_picture.Image, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Filters the rows of the box that fall within the clip's boxes, and lays them over the target's pixels there, faded by
    /// <paramref name="alpha"/> as the library fades an image that it copies.
    /// </summary>
    /// <remarks>
    /// The box around a turned part is wider than the part: in each row, only the pixels whose points fall where one of the
    /// four pixels they are filtered between lies in the box around the pixels that are not clear are filtered and laid, since
    /// every other comes out clear and lays nothing.
    /// </remarks>
    unsafe void BlendInto(in OwnPixels own, in SKMatrix back, int origin, SKRectI box, SKRectI shown, byte alpha)
    {
        // The library draws nothing with a paint that is clear.
        if (alpha == 0)
            return;

        var area = new Texels(_source);
        int* corners = (int*)_source.GetPixels();
        var (stepU, stepV, _, _) = Steps(back, origin, 0);
        var across = (Inverse(stepU), Inverse(stepV));
        foreach (var clip in own.Clips)
        {
            var part = SKRectI.Intersect(clip, box);
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            if (part.Width > _row.Length)
                _row = new uint[Math.Max(part.Width, 2 * _row.Length)];
            fixed (uint* row = _row)
            {
                for (int y = part.Top; y < part.Bottom; y++)
                {
                    var (_, _, u, v) = Steps(back, origin, y);
                    var (from, until) = Reached(stepU, stepV, u, v, across, origin, part.Left, part.Right, shown);
                    if (from >= until)
                        continue;
                    SampleRow(area, corners, stepU, stepV, u + (from - origin) * stepU, v + (from - origin) * stepV, until - from, ref *row);
                    uint* to = (uint*)own.Pixels + (long)y * own.Stride + from;
                    if (alpha == 255)
                        PixelRows.Over(row, to, until - from);
                    else
                        FadedOver(row, to, until - from, alpha);
                }
            }
        }
    }

    /// <summary>
    /// Lays a row of premultiplied pixels over another, faded by an alpha below 255, as the library does when it copies an image
    /// with a faded paint: with s the scale of the alpha, 1 to 256, each channel of p over q is (p * s + q * t) >> 8, where t
    /// is 256 less the pixel's faded alpha, (65535 - a * s) * 257 / 65536 taken as the library takes it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static unsafe void FadedOver(uint* from, uint* to, int count, byte alpha)
    {
        const uint Even = 0x00FF00FF;
        uint scale = alpha + 1u;
        int i = 0;
        if (Avx2.IsSupported)
        {
            var (even, full) = (Vector256.Create(Even), Vector256.Create(0xFFFFu));
            var (sourceScale, high) = (Vector256.Create((ushort)scale), Vector256.Create((ushort)0xFF00));
            for (; i <= count - 8; i += 8)
            {
                var s = Vector256.Load(from + i);
                if (s == Vector256<uint>.Zero)
                    continue;
                var d = Vector256.Load(to + i);
                var left = full - (s >>> 24) * scale;
                var kept = (left + (left >>> 8)) >>> 8;
                var targetScale = (kept | (kept << 16)).AsUInt16();
                var low = ((s & even).AsUInt16() * sourceScale + (d & even).AsUInt16() * targetScale) >>> 8;
                var upper = (((s >>> 8) & even).AsUInt16() * sourceScale + ((d >>> 8) & even).AsUInt16() * targetScale) & high;
                (low | upper).AsUInt32().Store(to + i);
            }
        }
        for (; i < count; i++)
        {
            uint s = from[i];
            if (s == 0)
                continue;
            uint d = to[i], left = 0xFFFF - (s >> 24) * scale, kept = (left + (left >> 8)) >> 8;
            to[i] = ((((s & Even) * scale + (d & Even) * kept) >> 8) & Even) | ((((s >> 8) & Even) * scale + ((d >> 8) & Even) * kept) & ~Even);
        }
    }

    /// <summary>For each pixel of the box whose centre falls on the image or just beyond, the image filtered there, as if its edge
    /// pixels went on; clear elsewhere. Points are stepped along each row from the column <paramref name="origin"/>.</summary>
    static unsafe void Sample(SKPixmap source, in SKMatrix back, int origin, int left, int top, int width, int height, Span<uint> picture, int stride)
    {
        var area = new Texels(source);
        int* corners = (int*)source.GetPixels();
        for (int y = 0; y < height; y++)
            SampleRow(area, corners, back, origin, left, top + y, width, ref MemoryMarshal.GetReference(picture.Slice(y * stride, width)));
    }

    /// <summary>
    /// The columns of a row of the target from <paramref name="left"/> up to <paramref name="right"/> whose points, stepped as
    /// <see cref="SampleRow"/> steps them, fall where one of their four pixels may lie within the box around the pixels that
    /// are not clear: at or after the column before its first, and before its last; likewise for the rows. Beyond them, all
    /// four are clear, or are clear pixels of the edge that the filter takes for those beyond it.
    /// </summary>
    /// <param name="across">One over each step, so that a row's columns are found without dividing.</param>
    static (int From, int Until) Reached(int stepU, int stepV, int u, int v, (double U, double V) across, int origin, int left, int right,
        SKRectI shown)
    {
        var (fromU, untilU) = Within(u - (long)origin * stepU, stepU, across.U, (long)(shown.Left - 1) << Fraction, (long)shown.Right << Fraction);
        var (fromV, untilV) = Within(v - (long)origin * stepV, stepV, across.V, (long)(shown.Top - 1) << Fraction, (long)shown.Bottom << Fraction);
        long from = Math.Max(left, Math.Max(fromU, fromV)), until = Math.Min(right, Math.Min(untilU, untilV));
        return from < until ? ((int)from, (int)until) : (left, left);
    }

    /// <summary>
    /// The columns x, from the first to before the last, for which <c>start + x * step</c> may lie from low to before high:
    /// found in floating point, times one over the step, which is many times faster than dividing whole numbers, and a column
    /// wider at either end for its rounding, which only filters a clear pixel more.
    /// </summary>
    static (long From, long Until) Within(long start, long step, double inverse, long low, long high)
    {
        if (step == 0)
            return start >= low && start < high ? (long.MinValue / 4, long.MaxValue / 4) : (0, 0);
        double first = (low - start) * inverse, last = (high - start) * inverse;
        if (step < 0)
            (first, last) = (last, first);
        return ((long)Math.Floor(first) - 1, (long)Math.Ceiling(last) + 1);
    }

    static double Inverse(int step) => step == 0 ? 0 : 1.0 / step;

    /// <summary>The steps of a row's points and its point at the column <paramref name="origin"/>, in fixed point.</summary>
    static (int StepU, int StepV, int U, int V) Steps(in SKMatrix back, int origin, int y)
    {
        const float One = 1 << Fraction;
        int stepU = (int)MathF.Round(back.ScaleX * One), stepV = (int)MathF.Round(back.SkewY * One);
        float cx = origin + 0.5f, cy = y + 0.5f;
        int u = (int)MathF.Round((back.ScaleX * cx + back.SkewX * cy + back.TransX - 0.5f) * One);
        int v = (int)MathF.Round((back.SkewY * cx + back.ScaleY * cy + back.TransY - 0.5f) * One);
        return (stepU, stepV, u, v);
    }

    /// <summary>
    /// A row of the target from column <paramref name="left"/>, filtered: its points are stepped from the column
    /// <paramref name="origin"/>, so that each lands where it does however much of the row is filtered.
    /// </summary>
    static unsafe void SampleRow(in Texels area, int* corners, in SKMatrix back, int origin, int left, int y, int width, ref uint row)
    {
        // Points are counted from the centre of the first pixel, in fixed point, and stepped along a row.
        var (stepU, stepV, u, v) = Steps(back, origin, y);
        SampleRow(area, corners, stepU, stepV, u + (left - origin) * stepU, v + (left - origin) * stepV, width, ref row);
    }

    /// <summary>A row of the target filtered from its first point, <paramref name="u"/> and <paramref name="v"/>, stepped along it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void SampleRow(in Texels area, int* corners, int stepU, int stepV, int u, int v, int width, ref uint row)
    {
        int x = 0;
        if (Avx2.IsSupported)
        {
            var laneSteps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var (stepsU, stepsV) = (laneSteps * stepU, laneSteps * stepV);

            // Eight pixels at a time where all eight lie within the image, which is most of a turned sprite.
            for (; x + 8 <= width; x += 8, u += 8 * stepU, v += 8 * stepV)
            {
                if (!TryFilterEight(area, corners, Vector256.Create(u) + stepsU, Vector256.Create(v) + stepsV, ref Unsafe.Add(ref row, x)))
                {
                    for (int k = 0; k < 8; k++)
                        Unsafe.Add(ref row, x + k) = area.Filtered(u + k * stepU, v + k * stepV);
                }
            }
        }
        for (; x < width; x++, u += stepU, v += stepV)
            Unsafe.Add(ref row, x) = area.Filtered(u, v);
    }

    /// <summary>
    /// Filters as <see cref="Texels.Filtered"/> does, to the bit, for eight points, each of whose four nearest pixels lie within
    /// the image: false, having written nothing, for any other. The channels are weighed two at a time, one in each half of 32 bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe bool TryFilterEight(in Texels area, int* corners, Vector256<int> u, Vector256<int> v, ref uint eight)
    {
        var (iu, iv) = (u >> Fraction, v >> Fraction);
        var inside = Vector256.GreaterThanOrEqual(iu, Vector256<int>.Zero) & Vector256.LessThan(iu, Vector256.Create(area.LastX))
            & Vector256.GreaterThanOrEqual(iv, Vector256<int>.Zero) & Vector256.LessThan(iv, Vector256.Create(area.LastY));
        if (!Vector256.EqualsAll(inside, Vector256<int>.AllBitsSet))
            return false;

        // Each point's two pixels side by side are gathered at once, as one of 64 bits: half as many loads as gathering each
        // pixel. Points 0, 1, 4, 5 are gathered into one vector and 2, 3, 6, 7 into another, so that one shuffle of the two
        // puts the left pixels and the right ones back in the points' order.
        var index = Avx2.PermuteVar8x32(iv * Vector256.Create(area.Stride) + iu, s_pairsOrder);
        var (first, second) = (index.GetLower(), index.GetUpper());
        long* upper = (long*)corners, lower = (long*)(corners + area.Stride);
        var (upperFirst, upperSecond) = (Avx2.GatherVector256(upper, first, 4).AsSingle(), Avx2.GatherVector256(upper, second, 4).AsSingle());
        var (lowerFirst, lowerSecond) = (Avx2.GatherVector256(lower, first, 4).AsSingle(), Avx2.GatherVector256(lower, second, 4).AsSingle());
        var a = Avx.Shuffle(upperFirst, upperSecond, 0b10_00_10_00).AsInt32();
        var b = Avx.Shuffle(upperFirst, upperSecond, 0b11_01_11_01).AsInt32();
        var c = Avx.Shuffle(lowerFirst, lowerSecond, 0b10_00_10_00).AsInt32();
        var d = Avx.Shuffle(lowerFirst, lowerSecond, 0b11_01_11_01).AsInt32();
        var (low, half, whole, share) = (Vector256.Create(0x00FF00FF), Vector256.Create(0x00800080), Vector256.Create(256), Vector256.Create(255));
        var (across, down) = ((u >> (Fraction - 8)) & share, (v >> (Fraction - 8)) & share);
        var (stay, stayUp) = (whole - across, whole - down);
        var leftEven = (((a & low) * stayUp + (c & low) * down + half) >>> 8) & low;
        var leftOdd = ((((a >>> 8) & low) * stayUp + ((c >>> 8) & low) * down + half) >>> 8) & low;
        var rightEven = (((b & low) * stayUp + (d & low) * down + half) >>> 8) & low;
        var rightOdd = ((((b >>> 8) & low) * stayUp + ((d >>> 8) & low) * down + half) >>> 8) & low;
        var even = ((leftEven * stay + rightEven * across + half) >>> 8) & low;
        var odd = ((leftOdd * stay + rightOdd * across + half) >>> 8) & low;
        (even | (odd << 8)).AsUInt32().StoreUnsafe(ref eight);
        return true;
    }

    /// <summary>An image's pixels and the reach of its filtered points, in fixed point from the centre of its first pixel.</summary>
    readonly ref struct Texels
    {
        readonly ref uint _first;
        readonly int _lowest, _farX, _farY;
        public readonly int Stride, LastX, LastY;

        public Texels(SKPixmap source)
        {
            const float One = 1 << Fraction;
            _first = ref MemoryMarshal.GetReference(source.GetPixelSpan<uint>());
            (Stride, LastX, LastY) = (source.RowBytes / 4, source.Width - 1, source.Height - 1);
            _lowest = (int)((-Margin - 0.5f) * One);
            (_farX, _farY) = ((int)((source.Width + Margin - 0.5f) * One), (int)((source.Height + Margin - 0.5f) * One));
        }

        /// <summary>The image filtered between the four pixels nearest a point, clear beyond its margin.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Filtered(int u, int v)
        {
            if (u < _lowest || v < _lowest || u >= _farX || v >= _farY)
                return 0;

            int iu = u >> Fraction, iv = v >> Fraction;
            uint ax = (uint)(u >> (Fraction - 8)) & 255, ay = (uint)(v >> (Fraction - 8)) & 255;
            uint a, b, c, d;
            if ((uint)iu < (uint)LastX && (uint)iv < (uint)LastY)
            {
                ref uint corner = ref Unsafe.Add(ref _first, iv * Stride + iu);
                (a, b) = (corner, Unsafe.Add(ref corner, 1));
                (c, d) = (Unsafe.Add(ref corner, Stride), Unsafe.Add(ref corner, Stride + 1));
            }
            else
            {
                int u0 = Math.Clamp(iu, 0, LastX), u1 = Math.Clamp(iu + 1, 0, LastX);
                int v0 = Math.Clamp(iv, 0, LastY) * Stride, v1 = Math.Clamp(iv + 1, 0, LastY) * Stride;
                (a, b) = (Unsafe.Add(ref _first, v0 + u0), Unsafe.Add(ref _first, v0 + u1));
                (c, d) = (Unsafe.Add(ref _first, v1 + u0), Unsafe.Add(ref _first, v1 + u1));
            }
            if ((a | b | c | d) == 0)
                return 0;

            // Both rows at once, a pixel's channels in each half, then the two halves.
            var upper = Vector128.WidenLower(Vector128.Create(((ulong)b << 32) | a, 0).AsByte());
            var lower = Vector128.WidenLower(Vector128.Create(((ulong)d << 32) | c, 0).AsByte());
            var downward = Vector128.Create((ushort)ay);
            var between = (upper * (Vector128.Create((ushort)256) - downward) + lower * downward + s_half) >>> 8;
            var weighed = between * Across(ax);
            var sum = (weighed + Vector128.Shuffle(weighed, s_swapHalves) + s_half) >>> 8;
            return Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
        }
    }

    /// <summary>The weights of the left and right pixels, for each channel of each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector128<ushort> Across(uint share)
    {
        ushort left = (ushort)(256 - share), right = (ushort)share;
        return Vector128.Create(left, left, left, left, right, right, right, right);
    }
}
