using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Draws a slanted letter, each of its passes (the shadow, the outline and the face), on the processor from pictures of its
/// upright glyph, kept for as long as they are asked for. The drawing library strokes and fills an outlined glyph afresh for
/// each new slant, which is most of what a wobbling title costs, and even the faces, which it keeps for each slant, cost it
/// about a third of the title's drawing. A slant raises each column of the glyph by its distance from the origin, so a column
/// of the slanted letter is a column of the upright one, raised. The library places a glyph to a quarter of a pixel, so the
/// upright glyph is kept at the four heights a quarter apart, drawn by the library itself; a column that falls between two of
/// them is blended from both. The picture differs from the library's own by about as much as the library's differs when the
/// letter moves by a few hundredths of a pixel. Where the painter hands over the target's pixels, the letter is blended into
/// them straight, as the library would blend the picture, so that it is written once and only where the letter covers anything.
/// </summary>
[ProcessWide]
static class SlantedLetters
{
    /// <summary>Places to a pixel, across and down, at which the library draws a glyph.</summary>
    const int Steps = 4;

    /// <summary>The library draws larger glyphs as shapes, each time.</summary>
    const float LargestPixels = 256;

    /// <summary>Frames in which the same upright glyph must be asked for before it is kept, so that a text that grows or
    /// shrinks, whose glyphs change their size in every frame, does not make pictures that serve once.</summary>
    const int AskedFrames = 3;

    const int UnusedFrames = 240;

    static readonly Dictionary<Key, Upright> s_kept = [];
    static readonly Dictionary<Key, Asked> s_asked = [];
    static readonly List<Key> s_unused = [];
    static readonly SKPaint s_making = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint s_copying = new();
    static readonly uint[] s_inks = new uint[256];
    static SKColor s_ink;
    static bool s_inkSet;
    static byte[] s_covers = [];
    static readonly Vector128<byte>[] s_tile = new Vector128<byte>[Tile];
    static readonly ScratchPixels s_picture = new(smallestSide: 0, growthPercent: 100, rowStep: 16);
    static int s_lastSweep;
    static int s_lastFrame;

    /// <summary>
    /// False, having drawn nothing, where the library must draw the letter: when the canvas turns, slants or mirrors it, it is
    /// too large, or its upright glyph is not kept yet.
    /// </summary>
    /// <param name="at">The glyph's origin, in the canvas's space, before the slant; the canvas's y axis points down.</param>
    /// <param name="width">The glyph's advance, about whose middle it slants.</param>
    /// <param name="paint">The pass's paint: its colour, fade and stroke, if any.</param>
    /// <param name="target">The target's pixels, where they may be blended into straight; otherwise the letter is laid
    /// into a picture of its own and drawn by the library.</param>
    /// <param name="hidden">Whether the letter lies outside the clip: it is only asked for, and kept as if it were drawn.</param>
    public static bool TryDraw(SKCanvas canvas, FontFace face, ushort glyph, SKTextBlob shape, Vector2 at, float width, float slope,
        SKPaint paint, in OwnPixels target, bool hidden = false)
    {
        var space = canvas.TotalMatrix;
        if (space.SkewX != 0 || space.SkewY != 0 || space.Persp0 != 0 || space.Persp1 != 0 || space.ScaleX <= 0 || space.ScaleY <= 0
            || FontFace.GlyphSize * MathF.Max(space.ScaleX, space.ScaleY) > LargestPixels)
            return false;

        // Where the library puts the slanted glyph's origin on the target: to a quarter of a pixel.
        float x = Placed(space.ScaleX * at.X + space.TransX);
        float y = Placed(space.ScaleY * (at.Y + slope * width / 2) + space.TransY);
        int left = (int)MathF.Floor(x);
        var key = new Key(face, glyph, paint.StrokeWidth, space.ScaleX, space.ScaleY, paint.Color.WithAlpha(255),
            (byte)((x - left) * Steps));
        int frame = Graphics.FramesDrawn;
        Sweep(frame);
        if (Find(key, shape, frame) is not { } upright)
            return false;
        if (hidden)
            return true;

        // Each column's origin, lower by the slant times its distance from the glyph's.
        var slant = new Slant(x, y, slope * space.ScaleY / space.ScaleX);
        int firstX = left - upright.Origin.X;
        float start = slant.OriginAt(firstX), end = slant.OriginAt(firstX + upright.Width - 1);
        int highest = (int)MathF.Floor(MathF.Min(start, end)) - upright.Origin.Y;
        int lowest = (int)MathF.Floor(MathF.Max(start, end)) + 2 - upright.Origin.Y + upright.Height;

        var clip = target.IsSet ? target.Bounds : canvas.DeviceClipBounds;
        int boxLeft = Math.Max(firstX, clip.Left), boxRight = Math.Min(firstX + upright.Width, clip.Right);
        int boxTop = Math.Max(highest, clip.Top), boxBottom = Math.Min(lowest, clip.Bottom);
        if (boxLeft >= boxRight || boxTop >= boxBottom)
            return true;

        Painter.KeptSlantedDrawn++;
        var box = new SKRectI(boxLeft, boxTop, boxRight, boxBottom);
        int rows = Cover(upright, firstX, box, slant);
        if (target.IsSet)
        {
            foreach (var part in target.Clips)
                BlendOver(rows, box, part, paint.Color, target);
            Painter.KeptSlantedBlended++;
            return true;
        }

        Ink(rows, box.Width, box.Height, paint.Color);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(boxLeft, boxTop, boxRight, boxBottom));
        canvas.DrawImage(s_picture.Image, boxLeft, boxTop, new SKSamplingOptions(SKFilterMode.Nearest), s_copying);
        canvas.Restore();
        return true;
    }

    static float Placed(float position) => MathF.Floor(position * Steps + 0.5f) / Steps;

    /// <summary>
    /// Lays how much of each pixel of the box the slanted letter covers, column by column, each taken from the upright glyph's
    /// at its height, in whole tiles: the rows of each column run on to a whole tile, and columns to a whole tile with clear
    /// ones. Tells the rows of a column.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Cover(Upright upright, int firstX, SKRectI box, in Slant slant)
    {
        int boxLeft = box.Left, boxTop = box.Top, width = box.Width, height = box.Height;
        int columns = RoundedUp(width), rows = RoundedUp(height);
        if (s_covers.Length < columns * rows)
            s_covers = new byte[Math.Max(columns * rows, 2 * s_covers.Length)];

        // All clear at once, and then only what each column covers is laid.
        s_covers.AsSpan(0, columns * rows).Clear();
        ref byte covers = ref MemoryMarshal.GetArrayDataReference(s_covers);
        ref byte coverage = ref MemoryMarshal.GetArrayDataReference(upright.Coverage);
        ref short tops = ref MemoryMarshal.GetArrayDataReference(upright.Top);
        ref short bottoms = ref MemoryMarshal.GetArrayDataReference(upright.Bottom);
        int column = upright.Column, across = boxLeft - firstX, uprightWidth = upright.Width, originY = upright.Origin.Y;
        for (int i = 0; i < width; i++)
        {
            // The upper and lower heights that the column's origin falls between, how far down each lies, and how much of the
            // lower it takes.
            float quarters = slant.OriginAt(boxLeft + i) * Steps;
            int step = (int)MathF.Floor(quarters);
            int share = (int)((quarters - step) * 256), keep = 256 - share;
            int upper = (step & (Steps - 1)) * uprightWidth + across + i, lower = ((step + 1) & (Steps - 1)) * uprightWidth + across + i;
            int upperDown = (step >> 2) - originY - boxTop, lowerDown = ((step + 1) >> 2) - originY - boxTop;
            int first = Math.Max(0, Math.Min(Unsafe.Add(ref tops, upper) + upperDown, Unsafe.Add(ref tops, lower) + lowerDown));
            int last = Math.Min(height, Math.Max(Unsafe.Add(ref bottoms, upper) + upperDown, Unsafe.Add(ref bottoms, lower) + lowerDown));

            // The two differ in height by a row at most, which the clear row at each end of a column makes up for.
            if (first < last)
            {
                Blend(ref Unsafe.Add(ref coverage, upper * column + 1 - upperDown + first),
                    ref Unsafe.Add(ref coverage, lower * column + 1 - lowerDown + first), keep, share,
                    ref Unsafe.Add(ref covers, i * rows + first), last - first);
            }
        }
        return rows;
    }

    /// <summary>Inks the laid coverage, in the pass's colour and fade, into the picture, whose top left is the box's; tile by
    /// tile, turned, and the picture's rows and columns run on to whole tiles too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Ink(int rows, int width, int height, SKColor color)
    {
        int columns = RoundedUp(width);
        var covers = s_covers.AsSpan(0, columns * rows);
        var picture = s_picture.Take(columns, rows);
        int stride = s_picture.Stride;
        var inks = Inks(color);
        if (Sse2.IsSupported || AdvSimd.Arm64.IsSupported)
        {
            for (int left = 0; left < columns; left += Tile)
            {
                for (int top = 0; top < rows; top += Tile)
                    Ink(ref covers[left * rows + top], rows, ref picture[top * stride + left], stride, inks, color);
            }
            return;
        }

        ref byte coverage = ref MemoryMarshal.GetReference(covers);
        for (int row = 0; row < height; row++)
        {
            var pixels = picture.Slice(row * stride, width);
            ref byte cover = ref Unsafe.Add(ref coverage, row);
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = inks[Unsafe.Add(ref cover, i * rows)];
        }
    }

    /// <summary>Columns and rows of a tile of coverage, turned at once.</summary>
    const int Tile = 16;

    static int RoundedUp(int pixels) => (pixels + Tile - 1) / Tile * Tile;

    /// <summary>
    /// Takes a tile's sixteen columns of coverage into the shared tile, still as columns, and tells whether it is all clear or
    /// all covered, as most of a letter's tiles are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ref Vector128<byte> TakeTile(ref byte covers, int rows, out bool clear, out bool full)
    {
        ref var tile = ref MemoryMarshal.GetArrayDataReference(s_tile);
        var any = Vector128<byte>.Zero;
        var all = Vector128<byte>.AllBitsSet;
        for (int i = 0; i < Tile; i++)
        {
            var column = Vector128.LoadUnsafe(ref covers, (nuint)(i * rows));
            Unsafe.Add(ref tile, i) = column;
            (any, all) = (any | column, all & column);
        }
        (clear, full) = (any == Vector128<byte>.Zero, all == Vector128<byte>.AllBitsSet);
        return ref tile;
    }

    /// <summary>Inks a tile of the picture from one of coverage, column by column: each column of the coverage is a row of
    /// the picture. Tiles and rows all clear, or all covered, as most of a letter's are, are filled at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Ink(ref byte covers, int rows, ref uint picture, int stride, uint[] inks, SKColor color)
    {
        ref var tile = ref TakeTile(ref covers, rows, out bool clear, out bool full);
        if (clear || full)
        {
            var ink = Vector128.Create(inks[clear ? 0 : 255]);
            for (int row = 0; row < Tile; row++)
                Fill(ref Unsafe.Add(ref picture, row * stride), ink);
            return;
        }

        Turn(ref tile);
        for (int row = 0; row < Tile; row++)
        {
            var covered = Unsafe.Add(ref tile, row);
            ref uint pixels = ref Unsafe.Add(ref picture, row * stride);
            if (covered == Vector128<byte>.Zero || covered == Vector128<byte>.AllBitsSet)
            {
                Fill(ref pixels, Vector128.Create(covered == Vector128<byte>.Zero ? inks[0] : inks[255]));
                continue;
            }
            var (left, right) = Vector128.Widen(covered);
            var (first, second) = Inked(left, color);
            var (third, fourth) = Inked(right, color);
            first.StoreUnsafe(ref pixels);
            second.StoreUnsafe(ref pixels, 4);
            third.StoreUnsafe(ref pixels, 8);
            fourth.StoreUnsafe(ref pixels, 12);
        }
    }

    /// <summary>
    /// Lays the laid coverage, in the pass's colour and fade, over the target's pixels within a part of the box, as the
    /// library lays the picture that <see cref="Ink(int, int, int, SKColor)"/> makes: a pixel p of alpha a over d gives
    /// p + ((d * (256 - a)) >> 8) in each channel. Clear tiles and rows, most of a letter's box, are not touched.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void BlendOver(int rows, SKRectI box, SKRectI part, SKColor color, in OwnPixels target)
    {
        part = new SKRectI(Math.Max(part.Left, box.Left), Math.Max(part.Top, box.Top), Math.Min(part.Right, box.Right),
            Math.Min(part.Bottom, box.Bottom));
        if (part.Left >= part.Right || part.Top >= part.Bottom)
            return;

        var inks = Inks(color);
        int right = part.Right - box.Left, bottom = part.Bottom - box.Top;
        bool vectors = Sse2.IsSupported || AdvSimd.Arm64.IsSupported;
        // A band of tiles at a time, from the left, so that the target's rows are read from the left onwards.
        for (int top = (part.Top - box.Top) / Tile * Tile; top < bottom; top += Tile)
        {
            int first = Math.Max(part.Top - box.Top - top, 0), last = Math.Min(bottom - top, Tile);
            for (int left = (part.Left - box.Left) / Tile * Tile; left < right; left += Tile)
            {
                int from = Math.Max(part.Left - box.Left - left, 0), to = Math.Min(right - left, Tile);
                uint* pixels = (uint*)target.Pixels + (long)(box.Top + top) * target.Stride + box.Left + left;
                ref byte covers = ref s_covers[left * rows + top];
                if (vectors)
                    BlendTile(ref covers, rows, pixels, target.Stride, new Range(from, to), new Range(first, last), inks, color);
                else
                {
                    for (int row = first; row < last; row++)
                    {
                        for (int i = from; i < to; i++)
                            pixels[row * target.Stride + i] = Over(inks[Unsafe.Add(ref covers, i * rows + row)], pixels[row * target.Stride + i]);
                    }
                }
            }
        }
    }

    /// <summary>Lays a tile of coverage, inked, over the target's pixels within the columns and rows of it given.</summary>
    /// <remarks>Made ready to run before the game starts, this code could not take the processor's wider vectors for granted,
    /// and would be left to start unoptimised, many times slower, for as long as new code is being made.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void BlendTile(ref byte covers, int rows, uint* pixels, int stride, Range across, Range down, uint[] inks, SKColor color)
    {
        ref var tile = ref TakeTile(ref covers, rows, out bool clear, out bool full);
        if (clear)
            return;

        int from = across.Start.Value, to = across.End.Value;
        bool whole = from == 0 && to == Tile;
        if (full)
        {
            for (int row = down.Start.Value; row < down.End.Value; row++)
                Solid(inks[255], pixels + row * stride, from, to);
            return;
        }

        Turn(ref tile);
        for (int row = down.Start.Value; row < down.End.Value; row++)
        {
            var line = Unsafe.Add(ref tile, row);
            uint* pixel = pixels + row * stride;
            if (!whole)
            {
                for (int i = from; i < to; i++)
                    pixel[i] = Over(inks[line.GetElement(i)], pixel[i]);
            }
            else if (Avx2.IsSupported)
            {
                OverEight(line.AsUInt64()[0], inks[255], color, pixel);
                OverEight(line.AsUInt64()[1], inks[255], color, pixel + 8);
            }
            else if (line == Vector128<byte>.AllBitsSet)
                Solid(inks[255], pixel, 0, Tile);
            else if (line != Vector128<byte>.Zero)
            {
                var (left, right) = Vector128.Widen(line);
                var (first, second) = Inked(left, color);
                var (third, fourth) = Inked(right, color);
                Over(first, pixel);
                Over(second, pixel + 4);
                Over(third, pixel + 8);
                Over(fourth, pixel + 12);
            }
        }
    }

    /// <summary>Lays one premultiplied colour over the pixels of a row of a tile, within the columns given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Solid(uint ink, uint* pixels, int from, int to)
    {
        if (from != 0 || to != Tile)
        {
            for (int i = from; i < to; i++)
                pixels[i] = Over(ink, pixels[i]);
            return;
        }

        var inks = Vector128.Create(ink);
        for (int i = 0; i < Tile; i += Vector128<uint>.Count)
        {
            if (ink >> 24 == 255)
                inks.Store(pixels + i);
            else
                Over(inks, pixels + i);
        }
    }

    /// <summary>
    /// Lays eight pixels of the letter, from their coverage, over the target's: with the arithmetic of <see cref="Inks"/> and
    /// <see cref="Over(uint, uint)"/>, two channels at a time in each pixel's four bytes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static unsafe void OverEight(ulong covers, uint solid, SKColor color, uint* pixels)
    {
        if (covers == 0)
            return;
        if (covers == ulong.MaxValue)
        {
            if (solid >> 24 == 255)
                Vector256.Create(solid).Store(pixels);
            else
            {
                Over(Vector128.Create(solid), pixels);
                Over(Vector128.Create(solid), pixels + 4);
            }
            return;
        }

        var even = Vector256.Create(EvenChannels);
        var coverage = Avx2.ConvertToVector256Int32(Vector128.CreateScalar(covers).AsByte());

        // An opaque ink's alpha is the coverage itself.
        var alpha = color.Alpha == 255 ? coverage.AsUInt32() : DividePairs(coverage.AsUInt16() * Vector256.Create((uint)color.Alpha).AsUInt16());
        var alphas = alpha | Vector256.ShiftLeft(alpha, 16);
        var redBlue = DividePairs(alphas.AsUInt16() * Vector256.Create((uint)color.Red << 16 | color.Blue).AsUInt16());
        var green = DividePairs(alphas.AsUInt16() * Vector256.Create((uint)color.Green).AsUInt16());
        var inked = redBlue | Vector256.ShiftLeft(green | Vector256.ShiftLeft(alpha, 16), 8);

        var scale = (Vector256.Create(0x01000100u) - alphas).AsUInt16();
        var under = Vector256.Load(pixels);
        var redBlueUnder = Vector256.ShiftRightLogical((under & even).AsUInt16() * scale, 8).AsUInt32();
        var greenAlphaUnder = ((Vector256.ShiftRightLogical(under, 8) & even).AsUInt16() * scale).AsUInt32() & Vector256.Create(OddChannels);
        (inked + (redBlueUnder | greenAlphaUnder)).Store(pixels);
    }

    /// <summary>Products of two bytes over 255, rounded, as <see cref="Divide(int)"/> tells them, in both halves of each lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> DividePairs(Vector256<ushort> products)
    {
        var even = Vector256.Create(EvenChannels);
        var rounded = products.AsUInt32() + Vector256.Create(0x00800080u);
        return Vector256.ShiftRightLogical(rounded + (Vector256.ShiftRightLogical(rounded, 8) & even), 8) & even;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Over(Vector128<uint> inks, uint* pixels)
    {
        var under = Vector128.Load(pixels);
        var even = Vector128.Create(EvenChannels);
        var scale = Vector128.Create(256u) - Vector128.ShiftRightLogical(inks, 24);
        var scaled = (Vector128.ShiftRightLogical((under & even) * scale, 8) & even)
            | ((Vector128.ShiftRightLogical(under, 8) & even) * scale & Vector128.Create(OddChannels));
        (inks + scaled).Store(pixels);
    }

    static uint Over(uint ink, uint under)
    {
        uint scale = 256 - (ink >> 24);
        return ink + ((((under & EvenChannels) * scale) >> 8 & EvenChannels) | (((under >> 8) & EvenChannels) * scale & OddChannels));
    }

    const uint EvenChannels = 0x00FF00FF;
    const uint OddChannels = 0xFF00FF00;

    /// <summary>The colour, premultiplied, at each of eight coverages, as <see cref="Inks"/> tells it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (Vector128<uint> First, Vector128<uint> Second) Inked(Vector128<ushort> covers, SKColor color)
    {
        var alpha = Divide(covers * Vector128.Create((ushort)color.Alpha));
        var blueGreen = Divide(alpha * Vector128.Create((ushort)color.Blue)) | Vector128.ShiftLeft(Divide(alpha * Vector128.Create((ushort)color.Green)), 8);
        var redAlpha = Divide(alpha * Vector128.Create((ushort)color.Red)) | Vector128.ShiftLeft(alpha, 8);
        var (low, high) = Sse2.IsSupported
            ? (Sse2.UnpackLow(blueGreen, redAlpha), Sse2.UnpackHigh(blueGreen, redAlpha))
            : (AdvSimd.Arm64.ZipLow(blueGreen, redAlpha), AdvSimd.Arm64.ZipHigh(blueGreen, redAlpha));
        return (low.AsUInt32(), high.AsUInt32());
    }

    /// <summary>Products of two bytes over 255, rounded, as <see cref="Divide(int)"/> tells them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector128<ushort> Divide(Vector128<ushort> products)
    {
        var rounded = products + Vector128.Create((ushort)128);
        return Vector128.ShiftRightLogical(rounded + Vector128.ShiftRightLogical(rounded, 8), 8);
    }

    /// <summary>A row of a tile in one ink.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fill(ref uint pixels, Vector128<uint> ink)
    {
        for (int i = 0; i < Tile; i += Vector128<uint>.Count)
            ink.StoreUnsafe(ref pixels, (nuint)i);
    }

    /// <summary>Turns a tile of bytes about its diagonal: four times, each row is interleaved with the one half a tile on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Turn(ref Vector128<byte> tile)
    {
        Vector128<byte> r0 = Unsafe.Add(ref tile, 0), r1 = Unsafe.Add(ref tile, 1), r2 = Unsafe.Add(ref tile, 2), r3 = Unsafe.Add(ref tile, 3),
            r4 = Unsafe.Add(ref tile, 4), r5 = Unsafe.Add(ref tile, 5), r6 = Unsafe.Add(ref tile, 6), r7 = Unsafe.Add(ref tile, 7),
            r8 = Unsafe.Add(ref tile, 8), r9 = Unsafe.Add(ref tile, 9), r10 = Unsafe.Add(ref tile, 10), r11 = Unsafe.Add(ref tile, 11),
            r12 = Unsafe.Add(ref tile, 12), r13 = Unsafe.Add(ref tile, 13), r14 = Unsafe.Add(ref tile, 14), r15 = Unsafe.Add(ref tile, 15);
        for (int round = 0; round < 4; round++)
        {
            Vector128<byte> t0 = Low(r0, r8), t1 = High(r0, r8), t2 = Low(r1, r9), t3 = High(r1, r9),
                t4 = Low(r2, r10), t5 = High(r2, r10), t6 = Low(r3, r11), t7 = High(r3, r11),
                t8 = Low(r4, r12), t9 = High(r4, r12), t10 = Low(r5, r13), t11 = High(r5, r13),
                t12 = Low(r6, r14), t13 = High(r6, r14), t14 = Low(r7, r15), t15 = High(r7, r15);
            (r0, r1, r2, r3, r4, r5, r6, r7) = (t0, t1, t2, t3, t4, t5, t6, t7);
            (r8, r9, r10, r11, r12, r13, r14, r15) = (t8, t9, t10, t11, t12, t13, t14, t15);
        }
        (Unsafe.Add(ref tile, 0), Unsafe.Add(ref tile, 1), Unsafe.Add(ref tile, 2), Unsafe.Add(ref tile, 3)) = (r0, r1, r2, r3);
        (Unsafe.Add(ref tile, 4), Unsafe.Add(ref tile, 5), Unsafe.Add(ref tile, 6), Unsafe.Add(ref tile, 7)) = (r4, r5, r6, r7);
        (Unsafe.Add(ref tile, 8), Unsafe.Add(ref tile, 9), Unsafe.Add(ref tile, 10), Unsafe.Add(ref tile, 11)) = (r8, r9, r10, r11);
        (Unsafe.Add(ref tile, 12), Unsafe.Add(ref tile, 13), Unsafe.Add(ref tile, 14), Unsafe.Add(ref tile, 15)) = (r12, r13, r14, r15);
    }

    /// <summary>The bytes of the first halves of the two, taken in turn.</summary>
    static Vector128<byte> Low(Vector128<byte> first, Vector128<byte> second) =>
        Sse2.IsSupported ? Sse2.UnpackLow(first, second) : AdvSimd.Arm64.ZipLow(first, second);

    /// <summary>The bytes of the second halves of the two, taken in turn.</summary>
    static Vector128<byte> High(Vector128<byte> first, Vector128<byte> second) =>
        Sse2.IsSupported ? Sse2.UnpackHigh(first, second) : AdvSimd.Arm64.ZipHigh(first, second);

    /// <summary>Each pixel of the two columns, the upper taking <paramref name="keep"/> 256ths and the lower
    /// <paramref name="share"/>, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Blend(ref byte upper, ref byte lower, int keep, int share, ref byte blended, int length)
    {
        int i = 0;
        if (Avx2.IsSupported && length >= Vector128<byte>.Count)
        {
            var keeps = Vector256.Create((ushort)keep);
            var shares = Vector256.Create((ushort)share);
            for (; ; i += Vector128<byte>.Count)
            {
                // The last vector may lie over the one before it.
                if (i > length - Vector128<byte>.Count)
                    i = length - Vector128<byte>.Count;
                var above = Avx2.ConvertToVector256Int16(Vector128.LoadUnsafe(ref upper, (nuint)i)).AsUInt16();
                var below = Avx2.ConvertToVector256Int16(Vector128.LoadUnsafe(ref lower, (nuint)i)).AsUInt16();
                var mixed = Vector256.ShiftRightLogical(above * keeps + below * shares + Vector256.Create((ushort)128), 8).AsInt16();
                Sse2.PackUnsignedSaturate(mixed.GetLower(), mixed.GetUpper()).StoreUnsafe(ref blended, (nuint)i);
                if (i == length - Vector128<byte>.Count)
                    return;
            }
        }
        if (Vector128.IsHardwareAccelerated && length >= Vector128<byte>.Count)
        {
            var keeps = Vector128.Create((ushort)keep);
            var shares = Vector128.Create((ushort)share);
            var half = Vector128.Create((ushort)128);
            for (; ; i += Vector128<byte>.Count)
            {
                if (i > length - Vector128<byte>.Count)
                    i = length - Vector128<byte>.Count;
                var (aboveLow, aboveHigh) = Vector128.Widen(Vector128.LoadUnsafe(ref upper, (nuint)i));
                var (belowLow, belowHigh) = Vector128.Widen(Vector128.LoadUnsafe(ref lower, (nuint)i));
                var low = Vector128.ShiftRightLogical(aboveLow * keeps + belowLow * shares + half, 8);
                var high = Vector128.ShiftRightLogical(aboveHigh * keeps + belowHigh * shares + half, 8);
                Vector128.Narrow(low, high).StoreUnsafe(ref blended, (nuint)i);
                if (i == length - Vector128<byte>.Count)
                    return;
            }
        }
        for (; i < length; i++)
            Unsafe.Add(ref blended, i) = (byte)((Unsafe.Add(ref upper, i) * keep + Unsafe.Add(ref lower, i) * share + 128) >> 8);
    }

    /// <summary>The colour, premultiplied, at each coverage.</summary>
    static uint[] Inks(SKColor color)
    {
        if (s_inkSet && color == s_ink)
            return s_inks;

        (s_ink, s_inkSet) = (color, true);
        for (int cover = 0; cover < 256; cover++)
        {
            int alpha = Divide(color.Alpha * cover);
            s_inks[cover] = ((uint)alpha << 24) | ((uint)Divide(color.Red * alpha) << 16) | ((uint)Divide(color.Green * alpha) << 8)
                | (uint)Divide(color.Blue * alpha);
        }
        return s_inks;
    }

    /// <summary>A product of two bytes over 255, rounded.</summary>
    static int Divide(int product) => (product + 128 + ((product + 128) >> 8)) >> 8;

    static Upright? Find(in Key key, SKTextBlob shape, int frame)
    {
        if (s_kept.TryGetValue(key, out var upright))
        {
            upright.LastFrame = frame;
            return upright;
        }

        // Asked for in frames running.
        var asked = s_asked.GetValueOrDefault(key);
        if (asked.LastFrame != frame)
            asked = new Asked(asked.Frames > 0 && asked.LastFrame == frame - 1 ? asked.Frames + 1 : 1, frame);
        s_asked[key] = asked;
        if (asked.Frames < AskedFrames)
            return null;

        s_asked.Remove(key);
        s_kept[key] = upright = Make(key, shape);
        upright.LastFrame = frame;
        return upright;
    }

    /// <summary>The glyph's pass drawn upright by the library, at each height, its origin a quarter of a pixel lower each time.</summary>
    static Upright Make(in Key key, SKTextBlob shape)
    {
        // A box that holds the glyph, from the text's bounds, which may be generous; it is cut to what the glyph covers.
        var bounds = shape.Bounds;
        float reach = key.Stroke / 2 + 1;
        int left = (int)MathF.Floor((bounds.Left - reach) * key.ScaleX) - 2, top = (int)MathF.Floor((bounds.Top - reach) * key.ScaleY) - 2;
        int width = (int)MathF.Ceiling((bounds.Right + reach) * key.ScaleX) + 3 - left;
        int height = (int)MathF.Ceiling((bounds.Bottom + reach) * key.ScaleY) + 3 - top;

        s_making.Style = key.Stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        s_making.StrokeWidth = key.Stroke;
        s_making.Color = key.Color;
        var drawn = new byte[Steps * width * height];
        int coveredLeft = width, coveredRight = 0, coveredTop = height, coveredBottom = 0;
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        {
            for (int step = 0; step < Steps; step++)
            {
                canvas.Clear(SKColors.Transparent);
                canvas.SetMatrix(SKMatrix.CreateScaleTranslation(key.ScaleX, key.ScaleY, -left + (float)key.Across / Steps, -top + (float)step / Steps));
                canvas.DrawText(shape, 0, 0, s_making);
                var pixels = bitmap.GetPixelSpan();
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        byte cover = pixels[y * bitmap.RowBytes + 4 * x + 3];
                        drawn[(step * height + y) * width + x] = cover;
                        if (cover != 0)
                            (coveredLeft, coveredRight, coveredTop, coveredBottom) = (Math.Min(coveredLeft, x), Math.Max(coveredRight, x + 1),
                                Math.Min(coveredTop, y), Math.Max(coveredBottom, y + 1));
                    }
                }
            }
        }
        if (coveredLeft >= coveredRight)
            (coveredLeft, coveredRight, coveredTop, coveredBottom) = (0, 1, 0, 1);

        var upright = new Upright(new Vector2Int(-left - coveredLeft, -top - coveredTop), coveredRight - coveredLeft, coveredBottom - coveredTop);
        for (int step = 0; step < Steps; step++)
        {
            for (int x = 0; x < upright.Width; x++)
            {
                var column = upright.Coverage.AsSpan((step * upright.Width + x) * upright.Column + 1, upright.Height);
                for (int y = 0; y < upright.Height; y++)
                    column[y] = drawn[(step * height + coveredTop + y) * width + coveredLeft + x];
                int firstCovered = column.IndexOfAnyExcept((byte)0);
                upright.Top[step * upright.Width + x] = (short)(firstCovered < 0 ? 0 : firstCovered);
                upright.Bottom[step * upright.Width + x] = (short)(firstCovered < 0 ? 0 : column.LastIndexOfAnyExcept((byte)0) + 1);
            }
        }
        return upright;
    }

    static void Sweep(int frame)
    {
        // Frames are counted afresh when the game is launched again.
        if (frame < s_lastFrame)
        {
            s_kept.Clear();
            s_asked.Clear();
            s_lastSweep = frame;
        }
        s_lastFrame = frame;
        if (frame - s_lastSweep < UnusedFrames / 4)
            return;

        s_lastSweep = frame;
        Forget(s_kept, frame - UnusedFrames, static upright => upright.LastFrame);
        Forget(s_asked, frame - AskedFrames, static asked => asked.LastFrame);
    }

    /// <summary>Forgets the entries last used before the given frame.</summary>
    static void Forget<T>(Dictionary<Key, T> table, int before, Func<T, int> lastFrame)
    {
        foreach (var (key, entry) in table)
        {
            if (lastFrame(entry) < before)
                s_unused.Add(key);
        }
        foreach (var key in s_unused)
            table.Remove(key);
        s_unused.Clear();
    }

    /// <param name="Across">Quarters of a pixel by which the origin lies right of a pixel's edge.</param>
    readonly record struct Key(FontFace Face, ushort Glyph, float Stroke, float ScaleX, float ScaleY, SKColor Color, byte Across);

    readonly record struct Asked(int Frames, int LastFrame);

    /// <summary>Where the library places a glyph's origin, and how much lower it lies for each pixel to the right.</summary>
    readonly record struct Slant(float X, float Y, float Fall)
    {
        /// <summary>The height of the origin from which a column of pixels of the slanted glyph is the upright glyph's.</summary>
        public float OriginAt(int column) => Y - Fall * (column + 0.5f - X);
    }

    /// <summary>How much of each pixel the upright glyph covers, after the library's own contrast, at each height in turn.</summary>
    sealed class Upright(Vector2Int origin, int width, int height)
    {
        /// <summary>The pixel in which the glyph's origin lies, at the first height.</summary>
        public Vector2Int Origin { get; } = origin;

        public int Width { get; } = width;
        public int Height { get; } = height;

        /// <summary>One byte a pixel, column by column from the left and each column from the top, with a clear row above and
        /// below, for each height.</summary>
        public byte[] Coverage { get; } = new byte[Steps * width * (height + 2)];

        /// <summary>The bytes of a column in <see cref="Coverage"/>.</summary>
        public int Column => Height + 2;

        /// <summary>For each height and column, the first row that is covered at all, and the row after the last.</summary>
        public short[] Top { get; } = new short[Steps * width];

        public short[] Bottom { get; } = new short[Steps * width];

        public int LastFrame { get; set; }
    }
}
