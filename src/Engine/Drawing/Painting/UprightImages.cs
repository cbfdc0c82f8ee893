using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Draws an image scaled upright on the processor, filtering between its four nearest pixels with the drawing library's own
/// arithmetic for an upright image, to the bit, but only within the box around its pixels that are not clear, and several
/// pixels at a time. A figure breathes, so its body is drawn at a new size in every frame and never gets a copy of its own;
/// the library filters every pixel of its box, one at a time. Where the painter hands over the target's pixels and the clip over
/// the image is one of its boxes, each row is blended straight into the target; otherwise the filtered pixels are laid into a
/// picture of the box, which is then copied onto the target.
/// </summary>
[ProcessWide]
sealed class UprightImages : IDisposable
{
    /// <summary>A larger box is left to the library, rather than keep a picture of its size.</summary>
    const int LargestArea = 1 << 20;

    /// <summary>
    /// The library maps the first point of each run of this many pixels in a row afresh and steps the others from it, so a point
    /// may land a little apart from where the last run's step would have put it.
    /// </summary>
    const int Run = 127;

    /// <summary>
    /// The scratch picture's side at first: enough for the largest figure at the game's own size, so that it is not made anew
    /// in the middle of a screen, the first time such a figure is drawn over several of the clip's boxes. Its pixels are paged
    /// in only as they are written.
    /// </summary>
    const int SmallestSide = 512;

    /// <summary>A point's position in the image in 16.16 fixed point, of which the filter weighs by the four bits below the pixel.</summary>
    const int Fraction = 16;

    const float FractionalOne = 4294967296f;

    readonly SKPixmap _source = new();
    readonly SKPaint _copy = new() { Color = SKColors.White };

    // For each column of the box: the two columns of the image between which it is filtered, the second the first or the next,
    // and the weights of the two, for each channel of each. Where the two are one, it takes all the weight, which comes to the same.
    int[] _near = new int[1024], _far = new int[1024];
    Vector128<ushort>[] _weights = new Vector128<ushort>[1024];

    // A row of the image, blended with the next as the row of the box needs, each channel in 16 bits; one more at the end, so
    // that the pixel after the last column may be read, with no weight.
    ulong[] _between = new ulong[1025];

    // A row filtered on its way into the target.
    uint[] _row = new uint[1024];

    static readonly ScratchPixels s_picture = MadeAtOnce();

    // Declared, so that the picture is made with the first painter: without it, the runtime may put off making it until the
    // first sprite that needs it, which may come in the middle of a screen.
    static UprightImages()
    {
    }

    public void Dispose()
    {
        _source.Dispose();
        _copy.Dispose();
    }

    static ScratchPixels MadeAtOnce()
    {
        var picture = new ScratchPixels(SmallestSide, growthPercent: 150, rowStep: 64);
        picture.Take(SmallestSide, SmallestSide);
        picture.MakeFirstCalls();
        return picture;
    }

    /// <summary>
    /// False, having drawn nothing, when the library would not filter the image upright as this does: it is not in memory,
    /// the space turns it or leaves it at its own size along a side (mirrored or not), it is not blended over what is below, the
    /// clip over it is not a box, or it covers too large a box. A mirrored image, such as the right half of a symmetric picture,
    /// is filtered as the library filters it, its points stepped backwards through the image.
    /// </summary>
    /// <param name="target">Where the whole image goes, in the canvas's present space.</param>
    /// <param name="own">The target's pixels and clip, where the painter hands them over.</param>
    /// <param name="intoTarget">Whether the rows were blended straight into the target's pixels.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect target, SKPaint paint, in OwnPixels own, out bool intoTarget)
    {
        intoTarget = false;
        if (image.ColorType != SKColorType.Bgra8888 || image.AlphaType != SKAlphaType.Premul || paint.BlendMode != SKBlendMode.SrcOver)
            return false;

        // The library's own matrices, made and inverted by its own code, as it draws the image stretched over the target.
        var space = canvas.TotalMatrix;
        var whole = SKMatrix.Concat(space, SKMatrix.CreateScaleTranslation(target.Width / image.Width, target.Height / image.Height, target.Left, target.Top));
        if (whole.SkewX != 0 || whole.SkewY != 0 || whole.Persp0 != 0 || whole.Persp1 != 0 || whole.Persp2 != 1
            || MathF.Abs(whole.ScaleX) is 0 or 1 || MathF.Abs(whole.ScaleY) is 0 or 1 || !whole.TryInvert(out var back)
            || !image.PeekPixels(_source))
            return false;

        var shown = ShownBoxes.Of(image, _source);
        var onTarget = space.MapRect(target);
        var drawn = new SKRect(Rounded(onTarget.Left), Rounded(onTarget.Top), Rounded(onTarget.Right), Rounded(onTarget.Bottom));

        // Where the image meets one box of the painter's clip, the clip over it is that box, where the library starts its runs.
        // Where it meets several that lie apart along each row, as the boxes around those that a see-through picture hides
        // do, the library starts a row's runs at each of them, and each is filtered on its own.
        if (own.IsSet && OnlyBoxMet(own.Clips, drawn, out var met))
        {
            intoTarget = met.IsEmpty || drawn.IsEmpty || TryFilter(canvas, back, met, shown, paint, own);
            return intoTarget;
        }
        if (own.IsSet && !drawn.IsEmpty && ApartAlongRows(own.Clips, drawn))
        {
            var pixels = new SKRectI((int)drawn.Left, (int)drawn.Top, (int)drawn.Right, (int)drawn.Bottom);
            foreach (var box in own.Clips)
            {
                var part = SKRectI.Intersect(box, pixels);
                if (part.Width > 0 && part.Height > 0)
                    TryFilter(canvas, back, part, shown, paint, own);
            }
            intoTarget = true;
            return true;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(drawn);

        // The library starts its runs of a row where the clip does. Where the clip over the image is not a box, they may start
        // at different places in different rows, and it is left to the library.
        bool done = canvas.IsClipRect;
        var clip = canvas.DeviceClipBounds;
        if (done && !clip.IsEmpty && !drawn.IsEmpty)
            done = TryFilter(canvas, back, clip, shown, paint);
        canvas.Restore();
        return done;
    }

    static float Rounded(float edge) => MathF.Floor(edge + 0.5f);

    /// <summary>Where the boxes meet the drawn box, if in one of them at most: empty where in none; false where in several.</summary>
    static bool OnlyBoxMet(ReadOnlySpan<SKRectI> boxes, SKRect drawn, out SKRectI met)
    {
        met = SKRectI.Empty;
        var pixels = new SKRectI((int)drawn.Left, (int)drawn.Top, (int)drawn.Right, (int)drawn.Bottom);
        foreach (var box in boxes)
        {
            var part = SKRectI.Intersect(box, pixels);
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            if (!met.IsEmpty)
                return false;
            met = part;
        }
        return true;
    }

    /// <summary>
    /// Whether the boxes that meet the drawn box neither overlap nor touch side by side within it, so that the library's clip
    /// holds each of them in its rows as a span of its own; and none is too large to be filtered at once.
    /// </summary>
    static bool ApartAlongRows(ReadOnlySpan<SKRectI> boxes, SKRect drawn)
    {
        var pixels = new SKRectI((int)drawn.Left, (int)drawn.Top, (int)drawn.Right, (int)drawn.Bottom);
        for (int i = 0; i < boxes.Length; i++)
        {
            var one = SKRectI.Intersect(boxes[i], pixels);
            if (one.Width <= 0 || one.Height <= 0)
                continue;
            if ((long)one.Width * one.Height > LargestArea)
                return false;
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var other = SKRectI.Intersect(boxes[j], pixels);
                if (other.Width <= 0 || other.Height <= 0)
                    continue;
                bool sharesRows = one.Top < other.Bottom && other.Top < one.Bottom;
                if (sharesRows && one.Left <= other.Right && other.Left <= one.Right)
                    return false;
            }
        }
        return true;
    }

    /// <param name="shown">The box around the image's pixels that are not clear.</param>
    /// <param name="own">Where set, the rows are blended straight into the target's pixels, within the clip.</param>
    bool TryFilter(SKCanvas canvas, in SKMatrix back, SKRectI clip, SKRectI shown, SKPaint paint, in OwnPixels own = default)
    {
        if (shown.IsEmpty)
            return true;

        // Beyond the columns and rows whose two pixels both lie outside the box around the pixels that are not clear, all is clear.
        int width = clip.Width;
        EnsureColumns(Math.Max(width, _source.Width));
        MapColumns(back, clip.Left, width);
        // A mirrored image is stepped through backwards, so either end of the box may lie beyond either side of its pixels.
        int first = 0, last = width - 1;
        while (first <= last && Beyond(_near[first], _far[first], shown.Left, shown.Right))
            first++;
        while (last >= first && Beyond(_near[last], _far[last], shown.Left, shown.Right))
            last--;
        int top = clip.Top, bottom = clip.Bottom;
        while (top < bottom && RowBeyond(back, top, shown))
            top++;
        while (bottom > top && RowBeyond(back, bottom - 1, shown))
            bottom--;
        int columns = last - first + 1, rows = bottom - top;
        if (columns <= 0 || rows <= 0)
            return true;
        if ((long)columns * rows > LargestArea)
            return false;

        bool into = own.IsSet;
        var picture = into ? _row : s_picture.Take(columns, rows);
        int stride = into ? 0 : s_picture.Stride;
        int alphaScale = paint.Color.Alpha + 1;
        var texels = _source.GetPixelSpan<uint>();
        int texelStride = _source.RowBytes / 4;
        for (int y = 0; y < rows; y++)
        {
            var (near, far, down) = RowAt(back, top + y);
            int from = Math.Min(_near[first], _near[last]), until = Math.Max(_near[first], _near[last]) + 2;
            int read = Math.Min(until, _source.Width) - from;
            Blend(texels.Slice(near * texelStride + from, read), texels.Slice(far * texelStride + from, read), down, _between.AsSpan(from, read));
            Filter(first, columns, alphaScale, picture.Slice(y * stride, columns));
            if (into)
                Over(own, clip.Left + first, top + y, columns);
        }
        if (into)
            return true;

        canvas.ClipRect(new SKRect(clip.Left + first, top, clip.Left + last + 1, bottom));
        canvas.DrawImage(s_picture.Image, clip.Left + first, top, new SKSamplingOptions(SKFilterMode.Nearest), _copy);
        return true;
    }

    /// <summary>Whether both pixels between which a point is filtered lie before the first or from the last of a span.</summary>
    static bool Beyond(int near, int far, int start, int end) => far < start || near >= end;

    bool RowBeyond(in SKMatrix back, int y, SKRectI shown)
    {
        var (near, far, _) = RowAt(back, y);
        return Beyond(near, far, shown.Top, shown.Bottom);
    }

    /// <summary>Lays the filtered row over the target's pixels, as the library copies the picture of them.</summary>
    unsafe void Over(in OwnPixels own, int left, int y, int count)
    {
        fixed (uint* row = _row)
            PixelRows.Over(row, (uint*)own.Pixels + (long)y * own.Stride + left, count);
    }

    void EnsureColumns(int count)
    {
        if (count <= _near.Length)
            return;
        int size = Math.Max(count, 2 * _near.Length);
        (_near, _far, _weights, _between, _row) = (new int[size], new int[size], new Vector128<ushort>[size], new ulong[size + 1], new uint[size]);
    }

    /// <summary>Where each column of a row from <paramref name="left"/> falls in the image, stepped as the library steps it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MapColumns(in SKMatrix back, int left, int width)
    {
        long step = (long)(back.ScaleX * FractionalOne);
        long at = 0;
        int last = _source.Width - 1;
        for (int x = 0; x < width; x++, at += step)
        {
            if (x % Run == 0)
                at = Fixed3232((left + x + 0.5f) * back.ScaleX + back.TransX);
            int point = (int)(at >> 16);
            _near[x] = Math.Clamp(point >> Fraction, 0, last);
            _far[x] = Math.Clamp((point + (1 << Fraction)) >> Fraction, 0, last);
            ushort across = _far[x] == _near[x] ? (ushort)0 : (ushort)((point >> (Fraction - 4)) & 15), stay = (ushort)(16 - across);
            _weights[x] = Vector128.Create(stay, stay, stay, stay, across, across, across, across);
        }
    }

    /// <summary>The two rows of the image between which a row of the target is filtered, and the weight of the lower one.</summary>
    (int Near, int Far, int Down) RowAt(in SKMatrix back, int y)
    {
        int point = (int)(Fixed3232((y + 0.5f) * back.ScaleY + back.TransY) >> 16);
        int last = _source.Height - 1;
        return (Math.Clamp(point >> Fraction, 0, last), Math.Clamp((point + (1 << Fraction)) >> Fraction, 0, last), (point >> (Fraction - 4)) & 15);
    }

    /// <summary>A point in 32.32 fixed point, less half a pixel, since the filter is centred on the pixels.</summary>
    static long Fixed3232(float point) => (long)(point * FractionalOne) - (1L << 31);

    /// <summary>Each channel of a row weighed by 16 less the weight and of the next by the weight, in 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Blend(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, int down, Span<ulong> between)
    {
        int x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var (stay, move) = (Vector256.Create((ushort)(16 - down)), Vector256.Create((ushort)down));
            for (; x + 4 <= between.Length; x += 4)
            {
                var (a, b) = (Widened(upper.Slice(x, 4)), Widened(lower.Slice(x, 4)));
                (a * stay + b * move).AsUInt64().CopyTo(between.Slice(x, 4));
            }
        }
        for (; x < between.Length; x++)
            between[x] = Spread(upper[x]) * (ulong)(16 - down) + Spread(lower[x]) * (ulong)down;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector256<ushort> Widened(ReadOnlySpan<uint> four)
    {
        var bytes = Vector128.Create(four).AsByte();
        return Vector256.Create(Vector128.WidenLower(bytes), Vector128.WidenUpper(bytes));
    }

    /// <summary>
    /// The columns of the box, each between its two blended pixels of the row, divided by 256 as the library divides, then
    /// faded. No channel's sum outgrows its 16 bits: the weights of the four pixels come to 256.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    unsafe void Filter(int first, int count, int alphaScale, Span<uint> row)
    {
        int x = 0;
        fixed (ulong* between = _between)
        fixed (int* near = _near)
        fixed (Vector128<ushort>* weights = _weights)
        fixed (uint* written = row)
        {
            if (Avx2.IsSupported)
            {
                var scale = Vector256.Create((ushort)alphaScale);
                for (; x + 8 <= count; x += 8)
                {
                    int column = first + x;
                    var low = Filtered(between, near + column, weights + column, alphaScale, scale);
                    var high = Filtered(between, near + column + 4, weights + column + 4, alphaScale, scale);
                    Vector256.Narrow(low, high).AsUInt32().Store(written + x);
                }
            }
            for (; x < count; x++)
            {
                int column = first + x;
                var pair = Vector128.Load((ushort*)(between + near[column])) * weights[column];
                var sum = (pair + Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL, 0)).AsUInt16()) >>> 8;
                if (alphaScale < 256)
                    sum = (sum * Vector128.Create((ushort)alphaScale)) >>> 8;
                written[x] = Vector128.Narrow(sum, sum).AsUInt32().ToScalar();
            }
        }
    }

    /// <summary>Four columns, two in each half: each column's two pixels weighed, and the halves of each summed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe Vector256<ushort> Filtered(ulong* between, int* near, Vector128<ushort>* weights, int alphaScale, Vector256<ushort> scale)
    {
        var first = Vector256.Create(Vector128.Load((ushort*)(between + near[0])), Vector128.Load((ushort*)(between + near[1])))
            * Vector256.Load((ushort*)weights);
        var second = Vector256.Create(Vector128.Load((ushort*)(between + near[2])), Vector128.Load((ushort*)(between + near[3])))
            * Vector256.Load((ushort*)(weights + 2));
        var one = (first + Avx2.Shuffle(first.AsUInt32(), 0b01_00_11_10).AsUInt16()) >>> 8;
        var two = (second + Avx2.Shuffle(second.AsUInt32(), 0b01_00_11_10).AsUInt16()) >>> 8;

        // Each half holds its column twice; one of each, back in the columns' order.
        var sum = Avx2.Permute4x64(Avx2.UnpackLow(one.AsUInt64(), two.AsUInt64()), 0b11_01_10_00).AsUInt16();
        return alphaScale < 256 ? (sum * scale) >>> 8 : sum;
    }

    /// <summary>A pixel's four channels, each in 16 bits of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong Spread(uint pixel) =>
        (pixel & 0xFFUL) | ((pixel & 0xFF00UL) << 8) | ((pixel & 0xFF_0000UL) << 16) | ((pixel & 0xFF00_0000UL) << 24);
}
