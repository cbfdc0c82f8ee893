namespace FalseFloor.Engine;

/// <summary>A shaped text cut into lines of at most some width, measured in ems.</summary>
sealed class WrappedText(ShapedText shaped)
{
    // Lets a text fit a box that was made from its own preferred size.
    public const float Tolerance = 0.002f;

    const int BalanceSteps = 5;

    public List<TextLine> Lines { get; } = [];
    public float Width { get; private set; }

    /// <summary>A word was wider than a whole line, and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public void Wrap(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        SplitsWord = false;
        foreach (var paragraph in shaped.Paragraphs)
        {
            int start = paragraph.FirstGlyph;
            do
            {
                int end = FindLineEnd(start, paragraph.EndGlyph, maxWidth + Tolerance);
                AddLine(start, end, paragraph);
                start = end;
            }
            while (start < paragraph.EndGlyph);
        }
    }

    /// <summary>Narrows the lines as far as their number allows, so that the last one is not left with a single word.</summary>
    public void Balance()
    {
        int lineCount = Lines.Count;
        if (lineCount == shaped.Paragraphs.Count || SplitsWord)
            return;

        float enough = Width;
        float tooNarrow = Width / 2;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (enough + tooNarrow) / 2;
            Wrap(middle);
            if (Lines.Count == lineCount && !SplitsWord)
                enough = middle;
            else
                tooNarrow = middle;
        }
        Wrap(enough);
    }

    int FindLineEnd(int start, int end, float maxWidth)
    {
        int lastBreak = start;
        int lastCluster = start;
        float width = 0;
        for (int i = start; i < end; i++)
        {
            var glyph = shaped.Glyphs[i];
            if (i > start && glyph.Character != shaped.Glyphs[i - 1].Character)
            {
                lastCluster = i;
                if (LineBreaks.IsAllowedBefore(shaped.Text, glyph.Character))
                    lastBreak = i;
            }

            width += glyph.Advance;
            if (width > maxWidth && lastCluster > start && !IsSpace(i))
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : lastCluster;
            }
        }
        return end;
    }

    void AddLine(int start, int end, Paragraph paragraph)
    {
        int endCharacter = paragraph.EndCharacter;
        if (end < paragraph.EndGlyph)
        {
            endCharacter = shaped.Glyphs[end].Character;
            while (end > start && IsSpace(end - 1))
                end--;
        }

        float width = 0;
        for (int i = start; i < end; i++)
            width += shaped.Glyphs[i].Advance;

        Lines.Add(new TextLine(start, end, endCharacter, width, paragraph.IsRightToLeft));
        Width = MathF.Max(Width, width);
    }

    bool IsSpace(int glyph) => LineBreaks.IsSpace(shaped.Text[shaped.Glyphs[glyph].Character]);
}
