using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Draws a layout in up to three passes: its shadow, its outline and its letters.</summary>
[ProcessWide]
static class TextPainter
{
    // Accents and swashes reach beyond their lines by less than this many ems.
    const float Overhang = 1.5f;

    /// <summary>
    /// The library keeps the glyphs that it has drawn for each turn and size of a text, its matrix taken to a 256th. A title that
    /// sways by a degree or two passes some twenty turns, each with its own outlined, shadowed and plain glyphs, and so needs
    /// 4-7 MB of them. Within the library's own hold of 2 MB, the glyphs of each turn were thrown out before it came round
    /// again, and every glyph of every pass was stroked and filled afresh in every frame. The plain letters of the home's
    /// wobbling title, each slanted its own way, take some 25 MB more, and a notice over the home shows both: with less room
    /// than that the two throw each other's glyphs out, and the notice's heading is drawn afresh in every frame again.
    /// </summary>
    const long KeptGlyphBytes = 48 << 20;

    static readonly SKPaint s_paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint s_layerPaint = new();

    static TextPainter()
    {
        if (SKGraphics.GetFontCacheLimit() < KeptGlyphBytes)
            SKGraphics.SetFontCacheLimit(KeptGlyphBytes);
    }

    public static void Draw(TextLayout layout, Painter painter, Color color)
    {
        float alpha = color.A * painter.Alpha;
        if (alpha <= 0 || layout.CharacterCount == 0 || layout.FittedSize <= 0)
            return;

        var reach = layout.Bounds.Grown(Overhang * layout.FittedSize);
        if (!reach.Overlaps(painter.VisibleRect))
            return;

        var canvas = painter.Canvas;
        int depth = canvas.Save();

        // Faded one by one, the passes would show through each other.
        bool layer = alpha < 1 && layout.Material is { Outline: > 0 };
        if (layer)
        {
            s_layerPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
            canvas.SaveLayer(new SKRect(reach.Left, reach.Bottom, reach.Right, reach.Top), s_layerPaint);
            alpha = 1;
        }

        DrawPasses(layout, canvas, color, alpha, painter.OnProcessor, layer ? default : painter.OwnPixels());
        canvas.RestoreToCount(depth);
    }

    /// <param name="target">The target's pixels, into which the outlines of slanted letters may be blended straight.</param>
    static void DrawPasses(TextLayout layout, SKCanvas canvas, Color color, float alpha, bool onProcessor, in OwnPixels target)
    {
        float scale = layout.FittedSize / FontFace.GlyphSize;
        canvas.Translate(layout.Bounds.Left, layout.Bounds.Top);
        canvas.Scale(scale, -scale);

        if (layout.Material is { } material)
        {
            if (material.Shadow != Vector2.Zero)
                DrawGlyphs(layout, canvas, new Pass(material.ShadowColor, alpha, material.Outline, material.Shadow), onProcessor, target);
            if (material.Outline > 0)
                DrawGlyphs(layout, canvas, new Pass(material.OutlineColor, alpha, material.Outline), onProcessor, target);
        }
        DrawGlyphs(layout, canvas, new Pass(color.WithAlpha(1), alpha, TakesTags: true), onProcessor, target);
    }

    /// <param name="onProcessor">Whether the outlines of slanted letters may come from kept upright glyphs.</param>
    static void DrawGlyphs(TextLayout layout, SKCanvas canvas, Pass pass, bool onProcessor, in OwnPixels target)
    {
        s_paint.Style = pass.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        s_paint.StrokeWidth = 2 * pass.Outline * FontFace.GlyphSize;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Character >= layout.MaxVisibleCharacters || glyph.Face.Drawable(glyph.Id) is not { } shape)
                continue;

            var color = (pass.TakesTags ? layout.ColorAt(glyph.Character) : null) ?? pass.Color;
            s_paint.Color = color.WithAlpha(color.A * pass.Alpha).ToSkia();
            var effect = layout.EffectAt(glyph.Character);
            var at = (glyph.Position + pass.Offset + effect.Offset / layout.FittedSize) * FontFace.GlyphSize;
            float width = glyph.Advance * FontFace.GlyphSize;
            if (effect.Slope == 0)
                canvas.DrawText(shape, at.X, -at.Y, s_paint);
            else if (!onProcessor || pass.Outline == 0
                || !SlantedOutlines.TryDraw(canvas, glyph.Face, glyph.Id, shape, new Vector2(at.X, -at.Y), width, effect.Slope, s_paint, target))
                DrawSloped(canvas, shape, at, width, effect.Slope);
        }
    }

    static void DrawSloped(SKCanvas canvas, SKTextBlob shape, Vector2 at, float width, float slope)
    {
        canvas.Save();
        canvas.Translate(at.X + width / 2, -at.Y);
        canvas.Skew(0, -slope);
        canvas.DrawText(shape, -width / 2, 0, s_paint);
        canvas.Restore();
    }

    readonly record struct Pass(Color Color, float Alpha, float Outline = 0, Vector2 Offset = default, bool TakesTags = false);
}
