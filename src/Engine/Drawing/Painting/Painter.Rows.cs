using SkiaSharp;

namespace FalseFloor.Engine;

// Rows blended by our own code, straight into the target's pixels, where the painter knows its clip as boxes of whole pixels.
// A full-screen dim or copy costs a pass over the whole target, which is mostly the memory it reads and writes: so a copy of a
// kept picture and the plain colours laid over all of it after it are held back, and done in one pass when anything else is
// drawn. Within a layer or a mask, in a clip of another shape, and through OpenGL, the library draws as before.
public sealed partial class Painter
{
    const int MostHeldColors = 4;
    const int MostClipBoxes = 64;

    /// <summary>The widest span of a scaled picture that our own rows take: wider ones are left to the library.</summary>
    const int MostSampled = 4096;

    /// <summary>How many pixels of a picture scaled faded the library maps at a time, as many as its buffer holds.</summary>
    const int FadedRun = 254;

    /// <summary>Within such a share of a pixel an edge counts as lying on the pixel's border.</summary>
    const float OnPixel = 1e-4f;

    readonly uint[] _heldColors = new uint[MostHeldColors];
    readonly SKPixmap _peeked = new();
    /// <summary>The clips of all the saved states, each after the one before; room enough that it never grows in a frame.</summary>
    readonly SKRectI[] _clips = new SKRectI[4 * MostClipBoxes];
    /// <summary>A row of a scaled picture, taken before it is laid; one for all painters, which draw on the main thread.</summary>
    static readonly uint[] s_sampled = new uint[MostSampled];
    /// <summary>The columns of a scaled picture that each pixel of such a row takes.</summary>
    static readonly int[] s_columns = new int[MostSampled];
    nint _pixels;
    nint _heldSource;
    int _heldColorCount;
    int _heldClipFrom = -1;
    int _heldClipCount;

    /// <summary>
    /// Whether the painter blends plain colours and copies into the target's pixels with its own code where it can (the
    /// default), or leaves all to the library, to compare the two.
    /// </summary>
    public static bool BlendsOwnRows { get; set; } = true;

    /// <summary>How many fills and copies the painter has done with its own code, in a pass of their own or with others.</summary>
    public static int OwnRows { get; private set; }

    /// <summary>How many pictures the painter has scaled by their nearest pixels with its own code.</summary>
    public static int ScaledOwn { get; private set; }

    /// <summary>How many passes over the target's pixels it has saved by doing a copy and colours laid over it in one.</summary>
    public static int PassesSaved { get; private set; }

    bool Direct => _state.Direct && BlendsOwnRows;

    bool Holds => _heldSource != 0 || _heldColorCount > 0 || _heldSectors > 0;

    void BeginRows(nint pixels)
    {
        _pixels = OnProcessor ? pixels : 0;
        _clips[0] = new SKRectI(0, 0, Size.X, Size.Y);
        (_state.ClipFrom, _state.ClipCount, _state.Direct) = (0, 1, _pixels != 0);
        (_heldSource, _heldColorCount, _heldClipFrom, _heldSectors) = (0, 0, -1, 0);
    }

    ReadOnlySpan<SKRectI> ClipBoxes => _clips.AsSpan(_state.ClipFrom, _state.ClipCount);

    /// <summary>Draws what is held back, before anything else is drawn or the clip changes.</summary>
    void Flush()
    {
        if (!Holds)
            return;

        var colors = _heldColors.AsSpan(0, _heldColorCount);
        if (_heldSectors > 0)
            LayHeldSectors(colors);
        else
        {
            foreach (var box in _clips.AsSpan(_heldClipFrom, _heldClipCount))
            {
                for (int y = box.Top; y < box.Bottom; y++)
                {
                    unsafe
                    {
                        uint* row = (uint*)_pixels + (long)y * Size.X + box.Left;
                        uint* from = _heldSource == 0 ? row : (uint*)_heldSource + (long)y * Size.X + box.Left;
                        LayHeldRow(from, row, box.Width, colors);
                    }
                }
            }
        }
        PixelRows.EndStreaming();
        PassesSaved += _heldColorCount + (_heldSource != 0 ? 1 : 0) + (_heldSectors > 0 ? 1 : 0) - 1;
        (_heldSource, _heldColorCount, _heldClipFrom, _heldSectors) = (0, 0, -1, 0);
    }

    /// <summary>Whether the library's clip is still the one that the painter keeps, as drawing through the canvas may change it.</summary>
    bool ClipAgrees()
    {
        var boxes = ClipBoxes;
        // An empty clip is told by its bounds, which are asked for in every frame: the first call to the library's own test
        // for it allocates, and it may come first in the middle of a screen that has long been still.
        if (boxes.Length == 0)
            return _canvas.DeviceClipBounds.IsEmpty;
        return _canvas.DeviceClipBounds == ClipBoxBounds() && (boxes.Length > 1 || _canvas.IsClipRect);
    }

    /// <summary>
    /// The target's pixels and the clip, for other code of ours to blend into straight, once what is held back is drawn; unset
    /// where only the library may draw.
    /// </summary>
    internal OwnPixels OwnPixels()
    {
        if (!Direct || !ClipAgrees())
            return default;
        Flush();
        return new OwnPixels(_pixels, Size.X, ClipBoxes);
    }

    /// <summary>Fills a box of target pixels, or the whole clip, in a colour that the library would premultiply and lay over.</summary>
    bool TryFillOwn(SKRectI box, bool wholeClip, SKColor color)
    {
        if (!Direct || !ClipAgrees())
            return false;

        OwnRows++;
        if (color.Alpha == 0)
            return true;

        uint premultiplied = PixelRows.Premultiplied(color.Red, color.Green, color.Blue, color.Alpha);
        if (wholeClip)
        {
            Hold(premultiplied);
            return true;
        }

        Flush();
        foreach (var clip in ClipBoxes)
        {
            var part = Meet(clip, box);
            for (int y = part.Top; y < part.Bottom; y++)
            {
                unsafe
                {
                    uint* row = (uint*)_pixels + (long)y * Size.X + part.Left;
                    PixelRows.Tint(row, row, part.Width, [premultiplied]);
                }
            }
        }
        return true;
    }

    /// <summary>Holds a colour back, to be laid over all the clip with whatever is held there already, before any sector.</summary>
    void Hold(uint color)
    {
        if (Holds && (_heldSectors > 0 || _heldClipFrom != _state.ClipFrom || _heldClipCount != _state.ClipCount || _heldColorCount == MostHeldColors))
            Flush();
        if (color >> 24 == 255)
            (_heldSource, _heldColorCount) = (0, 0);
        _heldColors[_heldColorCount++] = color;
        (_heldClipFrom, _heldClipCount) = (_state.ClipFrom, _state.ClipCount);
    }

    /// <summary>
    /// Copies pixels of the target's size and layout over all the clip: in place of what is there, which is held back, or
    /// blended over it.
    /// </summary>
    bool TryCopyOwn(nint source, bool replace)
    {
        if (!Direct || source == 0 || !ClipAgrees())
            return false;

        OwnRows++;
        if (replace)
        {
            if (Holds && (_heldSectors > 0 || _heldClipFrom != _state.ClipFrom || _heldClipCount != _state.ClipCount))
                Flush();
            (_heldSource, _heldColorCount) = (source, 0);
            (_heldClipFrom, _heldClipCount) = (_state.ClipFrom, _state.ClipCount);
            return true;
        }

        Flush();
        foreach (var box in ClipBoxes)
            OverRows(source, Size.X, box);
        return true;
    }

    /// <summary>Lays an image over the target at its own size, its top left corner on a pixel, unless it is of another kind.</summary>
    bool TryBlendOwn(SKImage image, int left, int top, bool solid, int fromRow = 0, int toRow = int.MaxValue)
    {
        if (!Direct || !CanPeek(image) || !image.PeekPixels(_peeked) || _peeked.RowBytes % 4 != 0 || !ClipAgrees())
            return false;

        OwnRows++;
        Flush();
        var placed = new SKRectI(left, top + Math.Max(0, fromRow), left + image.Width, top + Math.Min(image.Height, toRow));
        int stride = _peeked.RowBytes / 4;
        nint pixels = _peeked.GetPixels() - ((nint)top * stride + left) * 4;
        foreach (var clip in ClipBoxes)
        {
            var part = Meet(clip, placed);
            if (part.IsEmpty)
                continue;
            if (solid || image.AlphaType == SKAlphaType.Opaque)
                CopyRows(pixels, stride, part);
            else
                OverRows(pixels, stride, part);
        }
        return true;
    }

    /// <summary>
    /// Lays an image faded by an alpha below 255 over the target at its own size, its top left corner on a pixel, as the
    /// library copies it with a faded paint, blending with the fade in one step; unless it is opaque, which the library blends
    /// another way.
    /// </summary>
    unsafe bool TryBlendFadedOwn(SKImage image, int left, int top, byte alpha)
    {
        if (!Direct || !CanPeek(image) || image.AlphaType == SKAlphaType.Opaque || !image.PeekPixels(_peeked) || _peeked.RowBytes % 4 != 0
            || !ClipAgrees())
            return false;

        OwnRows++;
        Flush();
        // The library draws nothing with a paint that is wholly faded.
        if (alpha == 0)
            return true;
        var placed = SKRectI.Create(left, top, image.Width, image.Height);
        int stride = _peeked.RowBytes / 4;
        uint* pixels = (uint*)_peeked.GetPixels();
        foreach (var clip in ClipBoxes)
        {
            var part = Meet(clip, placed);
            for (int y = part.Top; y < part.Bottom; y++)
            {
                TurnedImages.FadedOver(pixels + (long)(y - top) * stride + (part.Left - left), (uint*)_pixels + (long)y * Size.X + part.Left,
                    part.Width, alpha);
            }
        }
        return true;
    }

    /// <summary>
    /// Lays an image over the target as the library scales it by its nearest pixels into the target box of the canvas's
    /// space, faded by the paint's alpha, with the same arithmetic. Each row of the target takes its pixels from the one that
    /// its middle maps to, each column likewise, a 65536th of a pixel short, stepped from the start of a span of the clip: the
    /// library maps each span afresh, and a span runs over boxes of the clip that touch in a row, as the library joins them.
    /// Unfaded, a span is stepped in 32.32 fixed point from its start. Faded, it is mapped afresh for each run of
    /// <see cref="FadedRun"/> pixels, as many as the library's buffer holds, and each pixel is faded before it is laid over.
    /// An image that lands on as many whole pixels as it has, as one at its own size does wherever it lies, is copied by the
    /// library as a sprite, each pixel to one from its corner rounded to a pixel, and blended with any fade in one step.
    /// </summary>
    unsafe bool TryScaleOwn(SKImage image, SKRect target, SKCanvas canvas, byte alpha)
    {
        if (!Direct || !CanPeek(image) || (alpha < 255 && image.AlphaType == SKAlphaType.Opaque) || !image.PeekPixels(_peeked)
            || _peeked.RowBytes % 4 != 0 || !ClipAgrees())
            return false;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || m.ScaleX <= 0 || m.ScaleY <= 0
            || target.Right <= target.Left || target.Bottom <= target.Top)
            return false;

        // The image's box onto the target, then the target back onto the image, in the library's order of operations.
        int width = image.Width, height = image.Height;
        float boxX = (target.Right - target.Left) / width, boxY = (target.Bottom - target.Top) / height;
        float scaleX = m.ScaleX * boxX, scaleY = m.ScaleY * boxY;
        float moveX = m.ScaleX * target.Left + m.TransX, moveY = m.ScaleY * target.Top + m.TransY;
        float backX = 1f / scaleX, backY = 1f / scaleY;
        float backMoveX = -moveX * backX, backMoveY = -moveY * backY;
        if (!float.IsFinite(backX) || !float.IsFinite(backY) || !float.IsFinite(backMoveX) || !float.IsFinite(backMoveY))
            return false;
        var placed = new SKRectI(Rounded(moveX), Rounded(moveY), Rounded(width * scaleX + moveX), Rounded(height * scaleY + moveY));
        // An image that lands on as many whole pixels as it has is copied as a sprite, each pixel to one, however it is scaled.
        bool sprite = placed.Width == width && placed.Height == height;
        var bounds = Meet(ClipBoxBounds(), placed);
        if (bounds.Width > MostSampled)
            return false;
        ScaledOwn++;
        // The library draws nothing with a paint that is wholly faded.
        if (bounds.IsEmpty || alpha == 0)
            return true;

        int stride = _peeked.RowBytes / 4, lastRow = -1, count = 0, changes = bounds.Top;
        uint* pixels = (uint*)_peeked.GetPixels();
        long step = Fraction(backX);
        uint fade = alpha + 1u;
        Span<SKRectI> spans = stackalloc SKRectI[MostClipBoxes];
        fixed (uint* sampled = s_sampled)
        fixed (int* columns = s_columns)
        {
            for (int y = bounds.Top; y < bounds.Bottom; y++)
            {
                // Every row of a span takes the same columns of the image, until the spans change.
                if (y == changes)
                {
                    (count, changes) = (SpansAt(y, bounds, spans), NextClipChange(y, bounds));
                    foreach (var span in spans[..count])
                    {
                        for (int left = span.Left; left < span.Right && !sprite; left += alpha == 255 ? span.Width : FadedRun)
                        {
                            int run = alpha == 255 ? span.Width : Math.Min(FadedRun, span.Right - left);
                            long start = Fraction((left + 0.5f) * backX + backMoveX) - 65536;
                            if (alpha == 255)
                                PixelRows.Columns(start, step, width, columns + (left - bounds.Left), run);
                            else
                                PixelRows.FadedColumns(start, step, width, columns + (left - bounds.Left), run);
                        }
                        changes = Math.Min(changes, span.Bottom);
                    }
                    lastRow = -1;
                }

                int row = sprite ? y - placed.Top : ImageRow(y, backY, backMoveY, height);
                uint* from = pixels + (long)row * stride, to = (uint*)_pixels + (long)y * Size.X;
                // Rows of the target that take the same row of the image take the same pixels: they are taken once, into
                // a row of their own, and laid from there.
                bool again = !sprite && (row == lastRow || (y + 1 < changes && ImageRow(y + 1, backY, backMoveY, height) == row));
                foreach (var span in spans[..count])
                {
                    int at = span.Left - bounds.Left;
                    if (sprite && alpha == 255)
                        PixelRows.Over(from + (span.Left - placed.Left), to + span.Left, span.Width);
                    else if (sprite)
                        TurnedImages.FadedOver(from + (span.Left - placed.Left), to + span.Left, span.Width, alpha);
                    else if (!again && alpha == 255)
                        PixelRows.TakeOver(from, width, columns + at, to + span.Left, span.Width);
                    else if (!again)
                        PixelRows.TakeFadedOver(from, width, columns + at, to + span.Left, span.Width, fade);
                    else
                    {
                        if (row != lastRow)
                            PixelRows.Take(from, width, columns + at, sampled + at, span.Width, fade);
                        PixelRows.Over(sampled + at, to + span.Left, span.Width);
                    }
                }
                lastRow = again ? row : -1;
            }
        }
        return true;
    }

    /// <summary>The row of an image scaled by its nearest pixels that a row of the target takes, as the library maps it.</summary>
    static int ImageRow(int y, float back, float backMove, int height) =>
        Math.Clamp((int)((Fraction((y + 0.5f) * back + backMove) - 65536) >> 32), 0, height - 1);

    /// <summary>
    /// The spans of the clip within the bounds in a row, from left to right: boxes that touch are one span. Each span's box
    /// reaches down as far as all the boxes that make it do.
    /// </summary>
    int SpansAt(int y, SKRectI bounds, Span<SKRectI> spans)
    {
        int count = 0;
        foreach (var box in ClipBoxes)
        {
            var part = Meet(box, bounds);
            if (part.IsEmpty || part.Top > y || part.Bottom <= y)
                continue;
            int at = count++;
            for (; at > 0 && spans[at - 1].Left > part.Left; at--)
                spans[at] = spans[at - 1];
            spans[at] = part;
        }
        int joined = 0;
        for (int i = 0; i < count; i++)
        {
            var span = spans[i];
            if (joined > 0 && spans[joined - 1].Right == span.Left)
            {
                var last = spans[joined - 1];
                spans[joined - 1] = new SKRectI(last.Left, y, span.Right, Math.Min(last.Bottom, span.Bottom));
            }
            else
                spans[joined++] = span;
        }
        return joined;
    }

    /// <summary>The first row after this one where a box of the clip within the bounds begins.</summary>
    int NextClipChange(int y, SKRectI bounds)
    {
        int next = bounds.Bottom;
        foreach (var box in ClipBoxes)
        {
            var part = Meet(box, bounds);
            if (!part.IsEmpty && part.Top > y)
                next = Math.Min(next, part.Top);
        }
        return next;
    }

    /// <summary>
    /// Whether the image holds pixels laid out as the target's, asked of the image itself: a pixmap's own description of them
    /// makes a wrapper for a colour space, such as a picture read from a file has, each time it is asked.
    /// </summary>
    static bool CanPeek(SKImage image) => image.ColorType == SKColorType.Bgra8888 && image.AlphaType != SKAlphaType.Unpremul;

    static int Rounded(float coordinate) => (int)MathF.Floor(coordinate + 0.5f);

    static long Fraction(float value) => (long)(value * 4294967296f);

    unsafe void OverRows(nint source, int stride, SKRectI part)
    {
        for (int y = part.Top; y < part.Bottom; y++)
        {
            uint* row = (uint*)_pixels + (long)y * Size.X + part.Left;
            PixelRows.Over((uint*)source + (long)y * stride + part.Left, row, part.Width);
        }
    }

    unsafe void CopyRows(nint source, int stride, SKRectI part)
    {
        for (int y = part.Top; y < part.Bottom; y++)
        {
            uint* row = (uint*)_pixels + (long)y * Size.X + part.Left;
            Buffer.MemoryCopy((uint*)source + (long)y * stride + part.Left, row, (long)part.Width * 4, (long)part.Width * 4);
        }
    }

    /// <summary>
    /// Where a box of the present space lies on the target, in whole pixels counted from the top: false when the painter
    /// turns it, or an edge that falls within the clip does not lie on a pixel's border.
    /// </summary>
    bool TryPixelsOf(Rect box, out SKRectI pixels, out bool coversClip)
    {
        (pixels, coversClip) = (default, false);
        var m = Matrix * _screenToDevice;
        if (m.M12 != 0 || m.M21 != 0)
            return false;

        var a = Vector2.Transform(box.Min, m);
        var b = Vector2.Transform(box.Max, m);
        var bounds = ClipBoxBounds();
        if (!TryEdge(MathF.Min(a.X, b.X), bounds.Left, out int left, low: true) || !TryEdge(MathF.Max(a.X, b.X), bounds.Right, out int right, low: false)
            || !TryEdge(MathF.Min(a.Y, b.Y), bounds.Top, out int top, low: true) || !TryEdge(MathF.Max(a.Y, b.Y), bounds.Bottom, out int bottom, low: false))
            return false;

        pixels = new SKRectI(left, top, right, bottom);
        coversClip = left <= bounds.Left && top <= bounds.Top && right >= bounds.Right && bottom >= bounds.Bottom;
        return true;
    }

    static bool TryEdge(float edge, int clip, out int pixel, bool low)
    {
        pixel = (int)MathF.Round(edge);
        if (low ? edge <= clip : edge >= clip)
        {
            pixel = clip;
            return true;
        }
        return MathF.Abs(edge - pixel) < OnPixel;
    }

    SKRectI ClipBoxBounds() => new OwnPixels(_pixels, Size.X, ClipBoxes).Bounds;

    /// <summary>Narrows the kept clip to a box of the present space, or out of it; unless it lies on whole pixels, it is unknown.</summary>
    void ClipRows(Rect box, bool inverse)
    {
        Flush();
        if (!_state.Direct)
            return;
        var m = Matrix * _screenToDevice;
        var a = Vector2.Transform(box.Min, m);
        var b = Vector2.Transform(box.Max, m);
        if (m.M12 != 0 || m.M21 != 0 || !OnWhole(a) || !OnWhole(b))
        {
            _state.Direct = false;
            return;
        }
        var cut = new SKRectI((int)MathF.Round(MathF.Min(a.X, b.X)), (int)MathF.Round(MathF.Min(a.Y, b.Y)),
            (int)MathF.Round(MathF.Max(a.X, b.X)), (int)MathF.Round(MathF.Max(a.Y, b.Y)));
        int from = _state.ClipFrom + _state.ClipCount, count = 0;
        for (int i = _state.ClipFrom; i < from; i++)
        {
            var clip = _clips[i];
            if (!inverse)
            {
                var part = Meet(clip, cut);
                if (!part.IsEmpty)
                    AddClip(from, ref count, part);
            }
            else
                AddOutside(from, ref count, clip, cut);
        }
        (_state.ClipFrom, _state.ClipCount) = (from, count);
    }

    /// <summary>Narrows the kept clip to the union of boxes, each counted from the top, which may overlap.</summary>
    void ClipRows(ReadOnlySpan<PixelBox> boxes)
    {
        Flush();
        if (!_state.Direct)
            return;
        int from = _state.ClipFrom + _state.ClipCount, count = 0;
        foreach (var box in boxes)
        {
            int top = Size.Y - box.Corner.Y - box.Size.Y;
            var rect = SKRectI.Create(box.Corner.X, top, box.Size.X, box.Size.Y);
            for (int i = _state.ClipFrom; i < _state.ClipFrom + _state.ClipCount; i++)
            {
                var part = Meet(_clips[i], rect);
                if (part.IsEmpty)
                    continue;
                // Leave out what the boxes before it hold already, so that each pixel is in one box only.
                int start = count;
                AddClip(from, ref count, part);
                for (int j = 0; j < start && _state.Direct; j++)
                {
                    var earlier = _clips[from + j];
                    int end = count;
                    for (int k = start; k < end; k++)
                    {
                        var piece = _clips[from + k];
                        if (!Meet(piece, earlier).IsEmpty)
                        {
                            _clips[from + k] = SKRectI.Empty;
                            AddOutside(from, ref count, piece, earlier);
                        }
                    }
                }
                Compact(from, start, ref count);
            }
        }
        if (_state.Direct)
            (_state.ClipFrom, _state.ClipCount) = (from, count);
    }

    void Compact(int from, int start, ref int count)
    {
        int kept = start;
        for (int k = start; k < count; k++)
        {
            if (!_clips[from + k].IsEmpty)
                _clips[from + kept++] = _clips[from + k];
        }
        count = kept;
    }

    /// <summary>Adds the parts of a box that lie outside another: up to four, above, below, and to either side.</summary>
    void AddOutside(int from, ref int count, SKRectI box, SKRectI cut)
    {
        var within = Meet(box, cut);
        if (within.IsEmpty)
        {
            AddClip(from, ref count, box);
            return;
        }
        if (box.Top < within.Top)
            AddClip(from, ref count, new SKRectI(box.Left, box.Top, box.Right, within.Top));
        if (within.Bottom < box.Bottom)
            AddClip(from, ref count, new SKRectI(box.Left, within.Bottom, box.Right, box.Bottom));
        if (box.Left < within.Left)
            AddClip(from, ref count, new SKRectI(box.Left, within.Top, within.Left, within.Bottom));
        if (within.Right < box.Right)
            AddClip(from, ref count, new SKRectI(within.Right, within.Top, box.Right, within.Bottom));
    }

    void AddClip(int from, ref int count, SKRectI box)
    {
        if (count >= MostClipBoxes || from + count >= _clips.Length)
        {
            _state.Direct = false;
            return;
        }
        _clips[from + count++] = box;
    }

    /// <summary>Where two boxes meet; empty, with no pixel, where they do not.</summary>
    static SKRectI Meet(SKRectI a, SKRectI b)
    {
        var met = new SKRectI(Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));
        return met.Width > 0 && met.Height > 0 ? met : SKRectI.Empty;
    }

    /// <summary>
    /// Whether a held copy is written with stores that bypass the cache (the default), for a target that another process
    /// reads, such as the window's own picture. Where what is drawn next reads the target back at once, as the items that
    /// mend a kept picture do over the copy beneath them, ordinary stores leave those rows in the cache for them.
    /// </summary>
    internal bool StreamsCopies { get; init; } = true;

    /// <summary>
    /// Lays what is held over a row that no sector crosses: the colours over the kept picture or the row itself, or the copy
    /// alone, past the cache where <see cref="StreamsCopies"/> says so, unless the caller's stores around it must not be.
    /// </summary>
    unsafe void LayHeldRow(uint* from, uint* row, int count, ReadOnlySpan<uint> colors, bool streams = true)
    {
        if (colors.Length > 0)
            PixelRows.Tint(from, row, count, colors);
        else if (from == row)
            return;
        else if (streams && StreamsCopies)
            PixelRows.Stream(from, row, count);
        else
            Buffer.MemoryCopy(from, row, (long)count * 4, (long)count * 4);
    }

    static bool OnWhole(Vector2 point) =>
        MathF.Abs(point.X - MathF.Round(point.X)) < OnPixel && MathF.Abs(point.Y - MathF.Round(point.Y)) < OnPixel;
}
