using SkiaSharp;

namespace FalseFloor.Engine;

// Sprites. The tint multiplies their colours.
public sealed partial class Painter
{
    const int MaxTiles = 4096;

    readonly SKPaint _imagePaint = new();
    readonly TurnedImages _turned = new();
    readonly UprightImages _upright = new();
    bool _imageFiltered;

    /// <summary>How many turned sprites the painter has filtered with its own code rather than the drawing library's.</summary>
    public static int TurnedByOwnFilter { get; private set; }

    /// <summary>How many upright sprites the painter has scaled with its own filter rather than the drawing library's.</summary>
    public static int UprightByOwnFilter { get; private set; }

    /// <summary>How many of the sprites filtered by the painter's own code were blended straight into the target's pixels.</summary>
    public static int FilteredIntoTarget { get; private set; }

    /// <summary>
    /// Whether an upright sprite scaled on the processor is filtered by the painter's own code (the default), or by the library,
    /// to compare the two.
    /// </summary>
    public static bool FiltersUpright { get; set; } = true;

    /// <summary>How many tinted sprites the painter has tinted as it drew them, for want of a copy tinted already.</summary>
    public static int TintedAsDrawn { get; private set; }

    /// <summary>How many faded sprites the painter has drawn from copies faded already.</summary>
    public static int DrawnFadedAlready { get; private set; }

    /// <summary>
    /// Whether a soft sprite drawn faded is drawn from a copy faded already (the default), or faded by the library as it is
    /// drawn, to compare the two.
    /// </summary>
    public static bool FadesCopies { get; set; } = true;

    /// <summary>How many passes of slanted letters were drawn from kept upright glyphs rather than by the drawing library.</summary>
    public static int KeptSlantedDrawn { get; internal set; }

    /// <summary>The bytes of glyphs that the drawing library holds, as drawn at each size and turn of the texts.</summary>
    public static long GlyphBytesKept => SKGraphics.GetFontCacheUsed();

    /// <summary>Stretches the sprite over the box.</summary>
    public void DrawSprite(Sprite sprite, Rect box, Color tint)
    {
        if (!Shows(box, tint))
            return;

        var (image, exact) = ImageFor(sprite, box.Size, tint, out var paint);
        var turned = Matrix;
        bool straightened = RoundImages.Contains(image) && TryStraighten(box);
        if (!exact || !TryCopy(image, box, paint))
            DrawImage(image, new SKRect(0, 0, image.Width, image.Height), box, paint);
        if (straightened)
            Matrix = turned;
    }

    /// <summary>
    /// Where <see cref="DrawSprite"/> would copy the sprite at its own size onto whole pixels, as it does once there is a copy
    /// of exactly the box's size and nothing turns or mirrors it: the top left corner on the target and the size. Null where
    /// it would be drawn otherwise; asking orders no copy.
    /// </summary>
    internal (Vector2Int Corner, Vector2Int Size)? CopiedPlace(Sprite sprite, Rect box, Color tint)
    {
        var wanted = PixelsOf(box.Size);
        return CopiedCorner(box) is { } corner && sprite.HasVariantAt(wanted, tint) ? (corner, wanted) : null;
    }

    /// <summary>The whole pixels of the target that a box of this size in the present space takes, as its copy is sized.</summary>
    Vector2Int PixelsOf(Vector2 size)
    {
        var pixels = size * AxisScale;
        return new Vector2Int((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
    }

    /// <summary>
    /// The pixel of the target that the top left corner of a box's copy at its own size lands on; null where the present
    /// space turns or mirrors it, and it is not copied so.
    /// </summary>
    Vector2Int? CopiedCorner(Rect box)
    {
        var toDevice = Matrix * _screenToDevice;
        if (toDevice.M12 != 0 || toDevice.M21 != 0 || toDevice.M11 <= 0 || toDevice.M22 >= 0)
            return null;
        var topLeft = Vector2.Transform(new Vector2(box.Left, box.Top), toDevice);
        return new Vector2Int((int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y));
    }

    /// <summary>
    /// Turns the present space upright about the middle of a box that fills a square of the target, for a picture that looks
    /// the same however it is turned. False, leaving the space alone, when it does not turn, or mirrors, slants or stretches the box.
    /// </summary>
    bool TryStraighten(Rect box)
    {
        var m = Matrix;
        var scale = AxisScale;
        if ((m.M12 == 0 && m.M21 == 0) || m.GetDeterminant() <= 0 || MathF.Abs(m.M11 * m.M21 + m.M12 * m.M22) > 1e-4f * scale.X * scale.Y)
            return false;

        var onScreen = box.Size * scale;
        if (MathF.Abs(onScreen.X - onScreen.Y) > 1e-3f * MathF.Max(onScreen.X, onScreen.Y))
            return false;

        var middle = Vector2.Transform(box.Center, m);
        Matrix = new Matrix3x2(scale.X, 0, 0, scale.Y, middle.X - scale.X * box.Center.X, middle.Y - scale.Y * box.Center.Y);
        return true;
    }

    /// <summary>Stretches all but the borders, which are drawn at <paramref name="scale"/> units for each of the sprite's.</summary>
    public void DrawSliced(Sprite sprite, Rect box, Color tint, float scale = 1)
    {
        if (!Shows(box, tint))
            return;

        var border = sprite.Border;
        var (image, _) = ImageFor(sprite, sprite.Size * scale, tint, out var paint);
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var fit = Vector2.Min(new Vector2(scale), box.Size / new Vector2(border.Left + border.Right, border.Top + border.Bottom));
        ReadOnlySpan<float> us = [0, border.Left * density.X, image.Width - border.Right * density.X, image.Width];
        ReadOnlySpan<float> vs = [image.Height, image.Height - border.Bottom * density.Y, border.Top * density.Y, 0];
        ReadOnlySpan<float> xs = [box.Left, box.Left + border.Left * fit.X, box.Right - border.Right * fit.X, box.Right];
        ReadOnlySpan<float> ys = [box.Bottom, box.Bottom + border.Bottom * fit.Y, box.Top - border.Top * fit.Y, box.Top];

        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                DrawImage(image, new SKRect(us[x], vs[y + 1], us[x + 1], vs[y]), new(new(xs[x], ys[y]), new(xs[x + 1], ys[y + 1])), paint);
        }
    }

    /// <summary>Repeats the sprite from the box's lower left corner, which <paramref name="offset"/> shifts.</summary>
    public void DrawTiled(Sprite sprite, Rect box, Color tint, Vector2 tileSize, Vector2 offset = default)
    {
        if (!Shows(box, tint) || tileSize.X <= 0 || tileSize.Y <= 0)
            return;

        var (image, _) = ImageFor(sprite, tileSize, tint, out var paint, tile: true);
        var shown = new Rect(Vector2.Max(box.Min, VisibleRect.Min), Vector2.Min(box.Max, VisibleRect.Max));
        var lead = shown.Min - box.Min - offset;
        var first = shown.Min - new Vector2(Maths.Repeat(lead.X, tileSize.X), Maths.Repeat(lead.Y, tileSize.Y));
        int columns = (int)MathF.Ceiling((shown.Right - first.X) / tileSize.X);
        int rows = (int)MathF.Ceiling((shown.Top - first.Y) / tileSize.Y);
        var density = new Vector2(image.Width, image.Height) / tileSize;

        for (int i = 0; i < Math.Min((long)columns * rows, MaxTiles); i++)
        {
            var tile = Rect.FromSize(first + new Vector2(i % columns, i / columns) * tileSize, tileSize);
            var part = new Rect(Vector2.Max(tile.Min, box.Min), Vector2.Min(tile.Max, box.Max));
            var (low, high) = ((part.Min - tile.Min) * density, (part.Max - tile.Min) * density);
            DrawImage(image, new SKRect(low.X, image.Height - high.Y, high.X, image.Height - low.Y), part, paint);
        }
    }

    /// <summary>
    /// Draws into a box of whole screen pixels. At the image's own size that is a copy, many times faster than scaling. A solid
    /// image, with no pixel that lets what is below show through, takes the place of what is below, which is faster than
    /// blending and looks the same.
    /// </summary>
    internal void Blit(SKImage image, Rect box, bool asMask = false, bool solid = false)
    {
        var sampling = new SKSamplingOptions(box.Height == image.Height ? SKFilterMode.Nearest : SKFilterMode.Linear);
        var target = new SKRect(box.Left, Size.Y - box.Top, box.Right, Size.Y - box.Bottom);
        if (!asMask && Alpha >= 1 && box.Width == image.Width && box.Height == image.Height && IsWhole(target.Left) && IsWhole(target.Top)
            && TryBlendOwn(image, (int)target.Left, (int)target.Top, solid))
            return;
        Flush();
        _maskPaint.BlendMode = SKBlendMode.DstIn;
        _canvas.ResetMatrix();
        var paint = asMask ? _maskPaint : Tinting(Color.White);
        if (!asMask && solid && Alpha >= 1)
            paint.BlendMode = SKBlendMode.Src;
        _canvas.DrawImage(image, target, sampling, paint);
        if (!asMask)
            paint.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>
    /// Copies some rows of an image, counted from its top, at its own size with its lower left corner on a pixel. Solid rows
    /// take the place of what is below them, which is faster than blending and looks the same.
    /// </summary>
    internal void BlitRows(SKImage image, Vector2Int corner, int top, int bottom, bool solid)
    {
        float left = corner.X, imageTop = Size.Y - corner.Y - image.Height;
        if (Alpha >= 1 && TryBlendOwn(image, corner.X, (int)imageTop, solid, top, bottom))
            return;
        Flush();
        var paint = Tinting(Color.White);
        paint.BlendMode = solid && Alpha >= 1 ? SKBlendMode.Src : SKBlendMode.SrcOver;

        // A clipped copy of the whole image keeps to the fastest way of drawing, where a part of it would be resampled.
        _canvas.ResetMatrix();
        _canvas.Save();
        _canvas.ClipRect(new SKRect(left, imageTop + top, left + image.Width, imageTop + bottom));
        _canvas.DrawImage(image, left, imageTop, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        _canvas.Restore();
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>
    /// Where a box drawn now would lie on the target, widened by a margin and placed on whole pixels: the lower left corner and
    /// the size. False when the painter turns, mirrors or stretches it.
    /// </summary>
    internal bool TryPlaceKept(Rect box, int margin, out Vector2Int corner, out Vector2Int pixels)
    {
        var m = Matrix;
        (corner, pixels) = (default, default);
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0 || MathF.Abs(m.M11 - m.M22) > 1e-4f * m.M11)
            return false;

        var onScreen = box.Transformed(m);
        pixels = new Vector2Int((int)MathF.Ceiling(onScreen.Width), (int)MathF.Ceiling(onScreen.Height)) + new Vector2Int(2 * margin, 2 * margin);
        corner = new Vector2Int((int)MathF.Round(onScreen.Left) - margin, (int)MathF.Round(onScreen.Bottom) - margin);
        return true;
    }

    /// <summary>Copies an image as it is, its lower left corner on a pixel; its alpha is in it already.</summary>
    internal void BlitAt(SKImage image, Vector2Int corner)
    {
        int top = Size.Y - corner.Y - image.Height;
        if (TryBlendOwn(image, corner.X, top, solid: false))
            return;
        Flush();
        _imagePaint.Color = SKColors.White;
        SetImageFilter(null);
        _canvas.ResetMatrix();
        _canvas.DrawImage(image, corner.X, top, new SKSamplingOptions(SKFilterMode.Nearest), _imagePaint);
    }

    /// <summary>Copies a picture of the target's size over the whole of it, or in its place, which is faster.</summary>
    internal void Blit(RasterPicture picture, bool replace = false)
    {
        if (Alpha >= 1 && picture.Size == Size && TryCopyOwn(picture.Address, replace))
            return;
        Flush();
        _canvas.ResetMatrix();
        var paint = Tinting(Color.White);
        paint.BlendMode = replace ? SKBlendMode.Src : SKBlendMode.SrcOver;
        if (OnProcessor)
            _canvas.DrawImage(picture.Pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        else
            picture.DrawCopy(_canvas, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    bool Shows(Rect box, Color tint) => tint.A * Alpha > 0 && box.Width > 0 && box.Height > 0
        && box.Transformed(Matrix).Overlaps(new Rect(default, Size));

    /// <summary>
    /// The best image of the sprite for a box of this size, and the paint for it. A steady size gets a copy of exactly its
    /// pixels, and a steady tint a copy that is tinted already; otherwise the nearest shared size takes a filter.
    /// </summary>
    (SKImage Image, bool Exact) ImageFor(Sprite sprite, Vector2 size, Color tint, out SKPaint paint, bool tile = false)
    {
        var pixels = size * AxisScale;
        var wanted = PixelsOf(size);
        paint = Tinting(tint, tinted: true);
        if (sprite.VariantAt(wanted, tint, tile) is { } exact)
            return (exact, true);

        var scale = pixels / sprite.Size;
        // A size on its way has another standing in for it, of which no tinted copy is worth making.
        int standIns = StandIns.Count;
        var shared = sprite.ImageAt(MathF.Max(scale.X, scale.Y));
        bool held = StandIns.Count == standIns;

        // A soft picture drawn faded, such as a glow, is drawn from a copy faded already, which looks the same: the library
        // fades each pixel as it scales the picture, and that costs nearly as much again. Until that copy is done, or while
        // the shared size that it is made from is on its way, one faded alike at another size stands in, or else the copy
        // that is only tinted serves, faded as it is drawn. OpenGL fades for nothing, and keeps to the tinted copy.
        var drawn = Faded(tint);
        if (drawn.Alpha is > 0 and < 255 && !tile && OnProcessor && FadesCopies && SoftImages.Contains(shared))
        {
            int missing = StandIns.Count;
            var faded = held ? sprite.FadedAt(shared, drawn) ?? (StandIns.Count != missing ? sprite.NearestFaded(wanted, drawn) : null)
                : sprite.NearestFaded(wanted, drawn);
            if (faded is not null)
            {
                paint = Unfaded();
                DrawnFadedAlready++;
                return (faded, false);
            }
        }

        if (tint.WithAlpha(1) != Color.White && held && sprite.TintedAt(shared, tint, tile) is { } tinted)
            return (tinted, false);

        // While that size or its tinted copy is on its way, a copy already tinted stands in, scaled: tinting as it is drawn
        // costs several times as much.
        if (tint.WithAlpha(1) != Color.White && StandIns.Count != standIns && !tile && sprite.NearestTinted(wanted, tint) is { } near)
            return (near, false);

        paint = Tinting(tint);
        if (tint.WithAlpha(1) != Color.White)
            TintedAsDrawn++;
        return (shared, false);
    }

    /// <summary>Copies an image of exactly the box's size to the nearest whole pixels, when nothing turns or mirrors it.</summary>
    bool TryCopy(SKImage image, Rect box, SKPaint paint)
    {
        if (CopiedCorner(box) is not var (left, top))
            return false;

        if (paint == _imagePaint && !_imageFiltered && (_imagePaint.Color.Alpha == 255 ? TryBlendOwn(image, left, top, solid: false)
            : TryBlendFadedOwn(image, left, top, _imagePaint.Color.Alpha)))
            return true;
        Flush();
        _canvas.ResetMatrix();
        _canvas.DrawImage(image, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return true;
    }

    // Images count their rows downwards, so they are drawn in a mirrored space.
    void DrawImage(SKImage image, SKRect source, Rect box, SKPaint paint)
    {
        var target = new SKRect(box.Left, -box.Top, box.Right, -box.Bottom);
        var filter = SoftImages.Contains(image) ? SKFilterMode.Nearest : SKFilterMode.Linear;
        var canvas = CanvasIn(Matrix3x2.CreateScale(1, -1));
        if (filter == SKFilterMode.Linear && Turns && OnProcessor && paint == _imagePaint && paint.ColorFilter is null
            && source == new SKRect(0, 0, image.Width, image.Height))
        {
            var toTarget = SKMatrix.Concat(canvas.TotalMatrix, SKMatrix.Concat(SKMatrix.CreateTranslation(target.Left, target.Top),
                SKMatrix.CreateScale(target.Width / source.Width, target.Height / source.Height)));
            if (_turned.TryDraw(canvas, image, toTarget, Size, paint, OwnPixels(), out bool intoTarget))
            {
                TurnedByOwnFilter++;
                FilteredIntoTarget += intoTarget ? 1 : 0;
                return;
            }
        }
        if (filter == SKFilterMode.Linear && !Turns && TryDrawUpright(canvas, image, source, target, paint))
            return;
        if (filter == SKFilterMode.Nearest && paint == _imagePaint && !_imageFiltered && source == new SKRect(0, 0, image.Width, image.Height)
            && TryScaleOwn(image, target, canvas, _imagePaint.Color.Alpha))
            return;
        canvas.DrawImage(image, source, target, new SKSamplingOptions(filter), paint);
    }

    /// <summary>
    /// A whole sprite scaled upright on the processor, mirrored or not, drawn untinted, is filtered by the painter's own code,
    /// within the box around its pixels that are not clear: a figure's parts breathe, so they are scaled afresh in every frame,
    /// and the mirrored half of a cabinet's blinking bulbs is faded afresh. Like a turned sprite, it is blended straight into
    /// the target's pixels where the painter knows its clip as boxes.
    /// </summary>
    bool TryDrawUpright(SKCanvas canvas, SKImage image, SKRect source, SKRect target, SKPaint paint)
    {
        if (!FiltersUpright || !OnProcessor || paint != _imagePaint || paint.ColorFilter is not null || source != new SKRect(0, 0, image.Width, image.Height)
            || !_upright.TryDraw(canvas, image, target, paint, OwnPixels(), out bool intoTarget))
            return false;
        UprightByOwnFilter++;
        FilteredIntoTarget += intoTarget ? 1 : 0;
        return true;
    }

    bool Turns => Matrix.M12 != 0 || Matrix.M21 != 0;

    /// <summary>For an image whose tint and fade are in its pixels already.</summary>
    SKPaint Unfaded()
    {
        _imagePaint.Color = SKColors.White;
        SetImageFilter(null);
        return _imagePaint;
    }

    /// <summary>Fades by the tint's alpha and, unless the image is tinted already, multiplies by its colour.</summary>
    SKPaint Tinting(Color tint, bool tinted = false)
    {
        _imagePaint.Color = Faded(Color.White.WithAlpha(tint.A));
        SetImageFilter(tinted ? null : PaintEffects.Tint(tint));
        return _imagePaint;
    }

    /// <summary>Sets the image paint's colour filter, and notes whether it has one without asking the library again.</summary>
    void SetImageFilter(SKColorFilter? filter)
    {
        _imagePaint.ColorFilter = filter;
        _imageFiltered = filter is not null;
    }

    static bool IsWhole(float coordinate) => coordinate == MathF.Round(coordinate);
}
