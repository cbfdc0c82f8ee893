using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Fills boxes of whole screen pixels in one colour. It is good until anything else is drawn.</summary>
readonly struct PixelBrush(SKCanvas canvas, SKPaint paint, Vector2Int screen)
{
    public void Fill(int left, int bottom, int right, int top)
    {
        if (right > 0 && top > 0 && left < screen.X && bottom < screen.Y)
            canvas.DrawRect(new SKRect(left, screen.Y - top, right, screen.Y - bottom), paint);
    }
}
