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
    /// again, and every glyph of every pass was stroked and filled afresh in every frame. The letters of a wobbling title, each
    /// slanted its own way, are laid from upright glyphs kept apart (see <see cref="SlantedLetters"/>); their faces took some
    /// 25 MB of this room before, and it is left as it was.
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

        // The clip as boxes of whole pixels, where the painter knows it so: a letter that lies wholly outside them is not drawn.
        var own = painter.OwnPixels();

        // Faded one by one, the passes would show through each other.
        bool layer = alpha < 1 && layout.Material is { Outline: > 0 };
        if (layer)
        {
            s_layerPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
            canvas.SaveLayer(new SKRect(reach.Left, reach.Bottom, reach.Right, reach.Top), s_layerPaint);
            alpha = 1;
        }

        DrawPasses(layout, canvas, color, alpha, painter.OnProcessor, layer ? default : own, own.Clips);
        canvas.RestoreToCount(depth);
    }

    /// <param name="target">The target's pixels, into which slanted letters may be blended straight.</param>
    /// <param name="clips">The clip's boxes on the target, where known; otherwise empty.</param>
    static void DrawPasses(TextLayout layout, SKCanvas canvas, Color color, float alpha, bool onProcessor, in OwnPixels target,
        ReadOnlySpan<SKRectI> clips)
    {
        float scale = layout.FittedSize / FontFace.GlyphSize;
        canvas.Translate(layout.Bounds.Left, layout.Bounds.Top);
        canvas.Scale(scale, -scale);

        if (layout.Material is { } material)
        {
            if (material.Shadow != Vector2.Zero)
                DrawGlyphs(layout, canvas, new Pass(0, material.ShadowColor, alpha, material.Outline, material.Shadow), onProcessor, target, clips);
            if (material.Outline > 0)
                DrawGlyphs(layout, canvas, new Pass(1, material.OutlineColor, alpha, material.Outline), onProcessor, target, clips);
        }
        DrawGlyphs(layout, canvas, new Pass(2, color.WithAlpha(1), alpha, TakesTags: true), onProcessor, target, clips);
    }

    /// <param name="onProcessor">Whether slanted letters may come from kept upright glyphs.</param>
    /// <param name="clips">Where known, the clip's boxes on the target: a letter that meets none of them is left out.</param>
    static void DrawGlyphs(TextLayout layout, SKCanvas canvas, Pass pass, bool onProcessor, in OwnPixels target, ReadOnlySpan<SKRectI> clips)
    {
        s_paint.Style = pass.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        s_paint.StrokeWidth = 2 * pass.Outline * FontFace.GlyphSize;
        var toTarget = canvas.TotalMatrix;
        bool skips = Painter.LeavesOutHiddenLetters && clips.Length > 0 && toTarget.Persp0 == 0 && toTarget.Persp1 == 0 && toTarget.Persp2 == 1;
        if (Painter.DrawsGlyphRuns && DrawRun(layout, canvas, pass, skips, toTarget, clips))
            return;

        foreach (var glyph in layout.Glyphs)
        {
            if (ShapeShown(layout, glyph) is not { } shape)
                continue;

            var effect = layout.EffectAt(glyph.Character);
            var (color, at) = Place(layout, glyph, pass, effect);
            s_paint.Color = color.WithAlpha(color.A * pass.Alpha).ToSkia();
            float width = glyph.Advance * FontFace.GlyphSize;
            if (skips && Unseen(shape, at, width, effect.Slope, s_paint.StrokeWidth / 2, toTarget, clips))
            {
                // A slanted letter goes on being asked for as if it were drawn, so that it is kept as it was for when it shows.
                if (effect.Slope != 0 && onProcessor)
                    SlantedLetters.TryDraw(canvas, glyph.Face, glyph.Id, shape, new Vector2(at.X, -at.Y), width, effect.Slope, s_paint, target, hidden: true);
                Painter.LettersLeftOut++;
                continue;
            }
            if (effect.Slope == 0)
                canvas.DrawText(shape, at.X, -at.Y, s_paint);
            else if (!onProcessor
                || !SlantedLetters.TryDraw(canvas, glyph.Face, glyph.Id, shape, new Vector2(at.X, -at.Y), width, effect.Slope, s_paint, target))
                DrawSloped(canvas, shape, at, width, effect.Slope);
        }
    }

    /// <summary>
    /// Draws the pass at once, as one run of the library's, where its letters are all upright and in one colour and the same
    /// were drawn in the frame before; otherwise draws nothing and tells false.
    /// </summary>
    static bool DrawRun(TextLayout layout, SKCanvas canvas, Pass pass, bool skips, in SKMatrix toTarget, ReadOnlySpan<SKRectI> clips)
    {
        GlyphRuns.Start();
        Color? first = null;
        int shown = 0, leftOut = 0;
        foreach (var glyph in layout.Glyphs)
        {
            if (ShapeShown(layout, glyph) is not { } shape)
                continue;

            var effect = layout.EffectAt(glyph.Character);
            var (color, at) = Place(layout, glyph, pass, effect);
            if (effect.Slope != 0 || (first is { } one && one != color))
                return false;

            first = color;
            if (skips && Unseen(shape, at, glyph.Advance * FontFace.GlyphSize, 0, s_paint.StrokeWidth / 2, toTarget, clips))
            {
                leftOut++;
                continue;
            }
            GlyphRuns.Add(glyph.Face, glyph.Id, new SKPoint(at.X, -at.Y));
            shown++;
        }

        // A single letter costs the same either way.
        SKTextBlob? run = null;
        if (shown == 1 || (shown > 1 && (run = layout.Runs.Take(pass.Index)) is null))
            return false;

        Painter.LettersLeftOut += leftOut;
        if (run is null)
            return true;
        var ink = first!.Value;
        s_paint.Color = ink.WithAlpha(ink.A * pass.Alpha).ToSkia();
        canvas.DrawText(run, 0, 0, s_paint);
        Painter.GlyphRunsDrawn++;
        return true;
    }

    /// <summary>The glyph's shape, unless it lies past the characters that show.</summary>
    static SKTextBlob? ShapeShown(TextLayout layout, in Glyph glyph) =>
        glyph.Character < layout.MaxVisibleCharacters ? glyph.Face.Drawable(glyph.Id) : null;

    /// <summary>The glyph's ink in the pass, and its origin in the canvas's space before its slant, up being positive.</summary>
    static (Color Ink, Vector2 At) Place(TextLayout layout, in Glyph glyph, in Pass pass, in CharacterEffect effect) =>
        ((pass.TakesTags ? layout.ColorAt(glyph.Character) : null) ?? pass.Color,
            (glyph.Position + pass.Offset + effect.Offset / layout.FittedSize) * FontFace.GlyphSize);

    /// <summary>
    /// Whether the letter, with its stroke and slant, lies wholly outside the clip's boxes on the target, with a margin of two
    /// pixels for its smoothed edges and the places that the library rounds it to.
    /// </summary>
    /// <param name="at">Its origin in the canvas's space before the slant, up being positive.</param>
    /// <param name="stroke">How far the stroke reaches beyond the glyph's shape, in the canvas's space.</param>
    static bool Unseen(SKTextBlob shape, Vector2 at, float width, float slope, float stroke, in SKMatrix toTarget, ReadOnlySpan<SKRectI> clips)
    {
        var bounds = shape.Bounds;
        if (bounds.IsEmpty)
            return false;
        float left = at.X + bounds.Left - stroke, right = at.X + bounds.Right + stroke, middle = at.X + width / 2;
        float lean = MathF.Abs(slope) * MathF.Max(MathF.Abs(left - middle), MathF.Abs(right - middle));
        float top = -at.Y + bounds.Top - stroke - lean, bottom = -at.Y + bounds.Bottom + stroke + lean;

        // The four corners on the target, which may turn.
        float x0 = toTarget.ScaleX * left + toTarget.SkewX * top, x1 = toTarget.ScaleX * right + toTarget.SkewX * top;
        float x2 = toTarget.ScaleX * left + toTarget.SkewX * bottom, x3 = toTarget.ScaleX * right + toTarget.SkewX * bottom;
        float y0 = toTarget.SkewY * left + toTarget.ScaleY * top, y1 = toTarget.SkewY * right + toTarget.ScaleY * top;
        float y2 = toTarget.SkewY * left + toTarget.ScaleY * bottom, y3 = toTarget.SkewY * right + toTarget.ScaleY * bottom;
        float lowX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)) + toTarget.TransX, highX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3)) + toTarget.TransX;
        float lowY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)) + toTarget.TransY, highY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3)) + toTarget.TransY;
        if (!(MathF.Abs(lowX) < 1e6f && MathF.Abs(highX) < 1e6f && MathF.Abs(lowY) < 1e6f && MathF.Abs(highY) < 1e6f))
            return false;

        var reach = new SKRectI((int)MathF.Floor(lowX) - 2, (int)MathF.Floor(lowY) - 2, (int)MathF.Ceiling(highX) + 2, (int)MathF.Ceiling(highY) + 2);
        foreach (var clip in clips)
        {
            if (clip.Left < reach.Right && reach.Left < clip.Right && clip.Top < reach.Bottom && reach.Top < clip.Bottom)
                return false;
        }
        return true;
    }

    static void DrawSloped(SKCanvas canvas, SKTextBlob shape, Vector2 at, float width, float slope)
    {
        canvas.Save();
        canvas.Translate(at.X + width / 2, -at.Y);
        canvas.Skew(0, -slope);
        canvas.DrawText(shape, -width / 2, 0, s_paint);
        canvas.Restore();
    }

    /// <param name="Index">Which of the text's <see cref="GlyphRuns.Passes"/> it is.</param>
    readonly record struct Pass(int Index, Color Color, float Alpha, float Outline = 0, Vector2 Offset = default, bool TakesTags = false);
}
