/*
 * Turns a text into glyphs by splitting it at line feeds, resolving each paragraph's direction
 * levels, cutting it into runs and shaping each run with HarfBuzz. Shape replaces the earlier
 * result, and paragraphs point into the one glyph list by index. All instances share a single
 * buffer, which is cleared before each run.
 */
using System.Text;

namespace FalseFloor.Engine;

/// <summary>A text as glyphs in reading order. It is measured in ems, so a change of size or box needs no new shaping.</summary>
[ProcessWide]
sealed class ShapedText
{
    static readonly HarfBuzzSharp.Buffer s_buffer = new();

    byte[] _levels = [];

    public string Text { get; private set; } = "";
    public List<Glyph> Glyphs { get; } = [];
    public List<Paragraph> Paragraphs { get; } = [];

    public void Shape(string text, Font font, FontWeight weight, bool rightToLeft)
    {
        Text = text;
        Glyphs.Clear();
        Paragraphs.Clear();
        if (_levels.Length < text.Length)
            _levels = new byte[text.Length];

        foreach (var range in text.AsSpan().Split('\n'))
        {
            byte level = Bidi.Resolve(text.AsSpan(range), rightToLeft, _levels.AsSpan(range));
            int firstGlyph = Glyphs.Count;
            ShapeRuns(range.Start.Value, range.End.Value, font, weight);
            // An empty line still gets a paragraph, with equal glyph bounds: "a\n\nb" gives the
            // ranges 0..1, 2..2 and 3..4.
            Paragraphs.Add(new Paragraph(firstGlyph, Glyphs.Count, range.End.Value, IsRightToLeft: level == 1));
        }
    }

    /// <summary>
    /// Half of a surrogate pair, read alone, gives the replacement character.
    /// </summary>
    public Rune RuneAt(int index) => Rune.TryGetRuneAt(Text, index, out var rune) ? rune : Rune.ReplacementChar;

    /// <summary>A run is a stretch of one face and one direction.</summary>
    void ShapeRuns(int start, int end, Font font, FontWeight weight)
    {
        while (start < end)
        {
            var face = FaceAt(start);
            int next = start + 1;
            // Attached characters join the run whatever their level or face, so that an accent or
            // low surrogate is not shaped apart from its base.
            while (next < end && (Scripts.IsAttached(Text[next]) || (_levels[next] == _levels[start] && FaceAt(next) == face)))
                next++;

            ShapeRun(start, next, face);
            start = next;
        }

        FontFace FaceAt(int index) => font.FaceFor(IsBlank(Text[index]) ? new Rune(' ') : RuneAt(index), weight);
    }

    void ShapeRun(int start, int end, FontFace face)
    {
        byte level = _levels[start];
        s_buffer.ClearContents();
        // Passing the whole text with an offset makes clusters count from the text's start, so
        // they index Text directly.
        s_buffer.AddUtf16(Text.AsSpan(), start, end - start);
        s_buffer.Direction = level % 2 == 1 ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        s_buffer.GuessSegmentProperties();
        face.Shape(s_buffer);
        // HarfBuzz gives right-to-left glyphs from left to right; reversing restores reading
        // order, which line wrapping relies on.
        if (level % 2 == 1)
            s_buffer.Reverse();

        var shapes = s_buffer.GetGlyphInfoSpan();
        var places = s_buffer.GetGlyphPositionSpan();
        for (int i = 0; i < shapes.Length; i++)
        {
            int character = (int)shapes[i].Cluster;
            var offset = new Vector2(FontFace.ToEm(places[i].XOffset), FontFace.ToEm(places[i].YOffset));
            // Control characters such as tabs get no glyph, so character indices may skip.
            if (!char.IsControl(Text[character]))
                Glyphs.Add(new Glyph(face, (ushort)shapes[i].Codepoint, character, level, FontFace.ToEm(places[i].XAdvance), offset));
        }
    }

    // Asking for these by name would open every fallback face, only to draw nothing.
    static bool IsBlank(char c) => char.IsControl(c) || char.IsWhiteSpace(c)
        || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format;
}
