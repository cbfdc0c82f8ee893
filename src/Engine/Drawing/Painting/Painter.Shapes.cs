/*
 * Draws plain shapes in the painter's present space. Fill, FillRect and unsmoothed sectors first
 * try the painter's own Try methods and turn to the canvas when those return false; the other
 * shapes go straight to it. Each read of Canvas flushes and sets the matrix afresh, so a changed
 * Matrix counts from the next shape on. The paints are shared fields, so one returned by a helper
 * holds its settings only until that helper runs again.
 */
using SkiaSharp;

namespace FalseFloor.Engine;

// Plain shapes. Outlines lie inside their shape.
public sealed partial class Painter
{
    readonly SKPaint _strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    readonly SKPaint _gradientPaint = new();

    /// <summary>Covers all that the clips leave open.</summary>
    public void Fill(Color color)
    {
        var faded = Faded(color);
        if (!TryFillOwn(default, wholeClip: true, faded))
            CanvasIn(Matrix3x2.Identity).DrawColor(faded, SKBlendMode.SrcOver);
    }

    /// <summary>Without smoothing, boxes that share an edge show no seam.</summary>
    public void FillRect(Rect box, Color color, bool smooth = true)
    {
        // Filling fades the colour itself, so it takes the plain one; handing it the faded one
        // would apply Alpha twice.
        if (!Direct || !TryPixelsOf(box, out var pixels, out bool coversClip) || !TryFillOwn(pixels, coversClip, Faded(color)))
            Canvas.DrawRect(box.ToSkia(), Filling(color, smooth));
    }

    public void FillRoundedRect(Rect box, float radius, Color color)
    {
        radius = FitRadius(box, radius);
        Canvas.DrawRoundRect(box.ToSkia(), radius, radius, Filling(color));
    }

    public void StrokeRoundedRect(Rect box, float radius, float width, Color color)
    {
        // A stroke straddles its path, so the path moves in by half the width. A 40 by 20 box with
        // radius 15 and width 4 gets radius 10 - 2 = 8 on a 36 by 16 path.
        radius = MathF.Max(0, FitRadius(box, radius) - width / 2);
        Canvas.DrawRoundRect(box.Grown(-width / 2).ToSkia(), radius, radius, Stroking(color, width));
    }

    public void FillCircle(Vector2 center, float radius, Color color) => Canvas.DrawCircle(center.X, center.Y, radius, Filling(color));

    /// <summary>A slice of a disc, anticlockwise from an angle.</summary>
    public void FillSector(Vector2 center, float radius, float fromDegrees, float sweepDegrees, Color color, bool smooth = true)
    {
        // The library sweeps clockwise where Y points down; with Y up, the same positive sweep
        // runs anticlockwise.
        var oval = Rect.FromCenter(center, new Vector2(2 * radius)).ToSkia();
        if (smooth || !TryHoldSector(oval, fromDegrees, sweepDegrees, color))
            Canvas.DrawArc(oval, fromDegrees, sweepDegrees, useCenter: true, Filling(color, smooth));
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color, bool roundEnds = true)
    {
        _strokePaint.StrokeCap = roundEnds ? SKStrokeCap.Round : SKStrokeCap.Butt;
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroking(color, width));
    }

    /// <summary>A vertical blend. To fade it, change <see cref="Alpha"/> and not the colours.</summary>
    public void FillGradient(Rect box, Color bottom, Color top) =>
        CanvasIn(Matrix3x2.CreateScale(box.Size) * Matrix3x2.CreateTranslation(box.Min))
            .DrawRect(0, 0, 1, 1, Blending(bottom, top));

    internal PixelBrush BeginPixels(Color color)
    {
        // The matrix is reset by hand here, bypassing CanvasIn, so the flush must be made by hand
        // too.
        Flush();
        _canvas.ResetMatrix();
        return new PixelBrush(_canvas, Filling(color, smooth: false), Size);
    }

    static float FitRadius(Rect box, float radius) => MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);

    SKPaint Filling(Color color, bool smooth = true)
    {
        _paint.IsAntialias = smooth;
        _paint.Color = Faded(color);
        return _paint;
    }

    SKPaint Stroking(Color color, float width)
    {
        // The library draws a stroke of width 0 as a hairline, so a clear colour hides it.
        _strokePaint.Color = Faded(width > 0 ? color : Color.Clear);
        _strokePaint.StrokeWidth = width;
        return _strokePaint;
    }

    SKPaint Blending(Color from, Color to)
    {
        // The shader gives the colours and the paint only its alpha, so white carries Alpha alone.
        _gradientPaint.Color = Faded(Color.White);
        _gradientPaint.Shader = PaintEffects.Gradient(from, to);
        return _gradientPaint;
    }
}
