using SkiaSharp;

namespace FalseFloor.Engine;

// Clips and masks. An inverse one hides its shape and leaves the rest.
public sealed partial class Painter
{
    const float WidestWedge = 179.8f;

    readonly SKRoundRect _roundRect = new();
    readonly SKPaint _maskPaint = new();
    readonly SKPaint _layerPaint = new();

    public void ClipRect(Rect box, bool inverse = false)
    {
        ClipRows(box, inverse);
        Canvas.ClipRect(box.ToSkia(), Operation(inverse));
    }

    readonly SKRegion _region = new();

    /// <summary>Clips to all of the boxes of whole pixels together, so that what is drawn next is drawn once for them all.</summary>
    internal void ClipPixelBoxes(ReadOnlySpan<PixelBox> boxes)
    {
        ClipRows(boxes);
        _region.SetEmpty();
        foreach (var box in boxes)
        {
            int top = Size.Y - box.Corner.Y - box.Size.Y;
            _region.Op(new SKRectI(box.Corner.X, top, box.Corner.X + box.Size.X, top + box.Size.Y), SKRegionOperation.Union);
        }
        _canvas.ClipRegion(_region);
    }

    public void ClipRoundedRect(Rect box, float radius, bool inverse = false)
    {
        if (LiesOutsideClip(box))
        {
            // It leaves nothing, or all that there was when inverse. The library would work out a smoothed clip over all of
            // the clip before it, which for a reel's window outside the mends of a kept picture costs as much as drawing.
            if (!inverse)
                ClipToNothing();
            return;
        }
        Unknown();
        radius = FitRadius(box, radius);
        _roundRect.SetRect(box.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(_roundRect, Operation(inverse), antialias: true);
    }

    /// <summary>
    /// Whether the box, with a pixel around it for a smoothed edge, meets none of the clip's boxes, where the painter knows
    /// them as boxes of whole pixels and the library's clip is still theirs.
    /// </summary>
    bool LiesOutsideClip(Rect box)
    {
        if (!Direct || !ClipAgrees())
            return false;
        var m = Matrix * _screenToDevice;
        var (a, b) = (Vector2.Transform(box.Min, m), Vector2.Transform(box.Max, m));
        var (c, d) = (Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), m), Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), m));
        var (low, high) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y) || MathF.Max(MathF.Abs(low.X), MathF.Abs(low.Y)) > 1e6f
            || MathF.Max(MathF.Abs(high.X), MathF.Abs(high.Y)) > 1e6f)
            return false;
        var around = new SKRectI((int)MathF.Floor(low.X) - 1, (int)MathF.Floor(low.Y) - 1, (int)MathF.Ceiling(high.X) + 1,
            (int)MathF.Ceiling(high.Y) + 1);
        foreach (var clip in ClipBoxes)
        {
            if (!Meet(clip, around).IsEmpty)
                return false;
        }
        return true;
    }

    /// <summary>Clips all that follows away, until the <see cref="Restore"/>.</summary>
    void ClipToNothing()
    {
        Flush();
        (_state.ClipFrom, _state.ClipCount) = (_state.ClipFrom + _state.ClipCount, 0);
        _canvas.ClipRect(SKRect.Empty);
    }

    public void ClipCircle(Vector2 center, float radius, bool inverse = false) =>
        ClipRoundedRect(Rect.FromCenter(center, new Vector2(2 * MathF.Max(0, radius))), radius, inverse);

    /// <summary>Leaves a share of the box: from the left, from the bottom, or clockwise from the top, unless reversed.</summary>
    public void ClipFill(Rect box, FillMethod method, float amount, bool reverse = false)
    {
        if (amount >= 1)
            return;

        if (amount <= 0)
            ClipRect(default);
        else if (method == FillMethod.Radial)
            ClipSector(box.Center, box.Size.Length(), reverse ? 90 : 90 - 360 * amount, 360 * amount);
        else
        {
            var size = box.Size * (method == FillMethod.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount));
            ClipRect(Rect.FromSize(reverse ? box.Max - size : box.Min, size));
        }
    }

    /// <summary>Shows what is drawn next only where the sprite is opaque. One mask for each <see cref="Save"/>.</summary>
    public void Mask(Sprite sprite, Rect box, bool inverse = false)
    {
        if (!inverse)
            ClipRect(box);
        Unknown();
        _canvas.SaveLayer();
        _state.Mask = new PendingMask(sprite, box, Matrix, inverse);
    }

    /// <summary>Fades what is drawn next within the box as one picture, so that its overlaps do not show through.</summary>
    public void FadeAsOne(float alpha, Rect box)
    {
        Unknown();
        _layerPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        Canvas.SaveLayer(box.Grown(1 / PixelScale).ToSkia(), _layerPaint);
    }

    /// <summary>From here until the <see cref="Restore"/>, all is drawn by the library: a clip of another shape, or a layer.</summary>
    void Unknown()
    {
        Flush();
        _state.Direct = false;
    }

    static SKClipOperation Operation(bool inverse) => inverse ? SKClipOperation.Difference : SKClipOperation.Intersect;

    // A wedge is the corner of a sheared square, which spares allocating a path. A wide sector is all but a wedge.
    void ClipSector(Vector2 center, float reach, float fromDegrees, float sweepDegrees)
    {
        bool wide = sweepDegrees > 180;
        float start = wide ? fromDegrees + sweepDegrees : fromDegrees;
        float sweep = MathF.Min(wide ? 360 - sweepDegrees : sweepDegrees, WidestWedge);
        var side = new Vector2(reach / MathF.Cos(float.DegreesToRadians(sweep / 2)), 0);
        var (first, second) = (side.Rotated(start), side.Rotated(start + sweep));
        Unknown();
        CanvasIn(new Matrix3x2(first.X, first.Y, second.X, second.Y, center.X, center.Y))
            .ClipRect(new SKRect(0, 0, 1, 1), Operation(wide), antialias: true);
    }

    void ApplyMask(PendingMask mask)
    {
        Matrix = mask.Matrix;
        var (image, _) = ImageFor(mask.Sprite, mask.Box.Size, Color.White, out _);
        _maskPaint.BlendMode = mask.Inverse ? SKBlendMode.DstOut : SKBlendMode.DstIn;
        DrawImage(image, new SKRect(0, 0, image.Width, image.Height), mask.Box, _maskPaint);
    }

    readonly record struct PendingMask(Sprite Sprite, Rect Box, Matrix3x2 Matrix, bool Inverse);
}
