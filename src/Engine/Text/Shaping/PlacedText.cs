using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>Where each glyph and character of a wrapped text stands, in ems from the top left corner of its lines.</summary>
sealed class PlacedText
{
    public const float LineHeight = 1.15f;

    // Puts the middle of a capital letter in the middle of its line, which is what looks centred on a button.
    const float Baseline = LineHeight / 2 + 0.353f;

    readonly List<CharacterCell> _cells = [];

    /// <summary>Line by line, from left to right.</summary>
    public List<Glyph> Glyphs { get; } = [];

    /// <summary>One for each character, and an empty one where the text ends.</summary>
    public IReadOnlyList<CharacterCell> Cells => _cells;

    /// <param name="alignment">0 for flush left, 1 for flush right.</param>
    /// <param name="pitch">The distance from one baseline to the next.</param>
    public void Place(ShapedText shaped, WrappedText wrapped, float alignment, float pitch)
    {
        Glyphs.Clear();
        _cells.Clear();
        float top = 0;
        foreach (var line in wrapped.Lines)
        {
            // Lines that are read from the right must not be ragged there.
            float share = line.IsRightToLeft && alignment == 0 ? 1 : alignment;
            PlaceLine(shaped, line, new Vector2((wrapped.Width - line.Width) * share, top));
            top -= pitch;
        }
    }

    void PlaceLine(ShapedText shaped, TextLine line, Vector2 pen)
    {
        int first = Glyphs.Count;
        Glyphs.AddRange(CollectionsMarshal.AsSpan(shaped.Glyphs)[line.FirstGlyph..line.EndGlyph]);
        var glyphs = CollectionsMarshal.AsSpan(Glyphs)[first..];
        Bidi.Reorder(glyphs);

        // Characters without a glyph of their own, such as the line feed, stand where the line ends.
        var lineEnd = CellAt(pen + new Vector2(line.IsRightToLeft ? 0 : line.Width, 0), 0, line.IsRightToLeft);
        int firstCell = glyphs.IsEmpty ? _cells.Count : shaped.Glyphs[line.FirstGlyph].Character;
        while (_cells.Count <= line.EndCharacter)
            _cells.Add(lineEnd);

        for (int i = 0; i < glyphs.Length; i++)
        {
            var glyph = glyphs[i];
            bool continues = i > 0 && glyphs[i - 1].Character == glyph.Character;
            float left = continues ? _cells[glyph.Character].Box.Left : pen.X;
            _cells[glyph.Character] = CellAt(pen with { X = left }, pen.X + glyph.Advance - left, glyph.IsRightToLeft);
            glyphs[i] = glyph with { Position = glyph.Position + pen - new Vector2(0, Baseline) };
            pen.X += glyph.Advance;
        }
        ShareCellsWithinClusters(shaped, line, firstCell, lineEnd);
    }

    /// <summary>The later characters of a ligature, and accents, stand where the first one does.</summary>
    void ShareCellsWithinClusters(ShapedText shaped, TextLine line, int firstCell, CharacterCell unplaced)
    {
        for (int i = firstCell + 1; i < line.EndCharacter; i++)
        {
            if (_cells[i] == unplaced && !LineBreaks.IsSpace(shaped.Text[i]))
                _cells[i] = _cells[i - 1];
        }
    }

    static CharacterCell CellAt(Vector2 topLeft, float width, bool rightToLeft) =>
        new(Rect.FromSize(topLeft - new Vector2(0, LineHeight), new Vector2(width, LineHeight)), rightToLeft);
}
