using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>
/// Works out which way each character of a paragraph runs, after the implicit rules of the Unicode bidirectional algorithm.
/// Unlike there, a number always keeps its sign, separators and unit, so "-5", "1,250" and "50%" look alike in every language.
/// </summary>
static class Bidi
{
    const char LeftToRightMark = '\u200E';
    const char RightToLeftMark = '\u200F';

    const int MostOnStack = 512;

    enum Kind : byte { Neutral, Left, Right, Number }

    /// <summary>Gives each character its level, which is odd where it runs right to left, and returns the paragraph's own.</summary>
    public static byte Resolve(ReadOnlySpan<char> text, bool forceRightToLeft, Span<byte> levels)
    {
        // A label's text changes while it shows (a counter, a timer), so the common short paragraph is worked out on the stack.
        Span<Kind> kinds = text.Length <= MostOnStack ? stackalloc Kind[text.Length] : new Kind[text.Length];
        for (int i = 0; i < text.Length; i++)
            kinds[i] = Classify(text[i], i > 0 ? kinds[i - 1] : Kind.Neutral);

        var paragraph = forceRightToLeft || FirstStrong(kinds) == Kind.Right ? Kind.Right : Kind.Left;
        ExtendNumbers(text, kinds);
        JoinNumbersToLeftText(kinds, paragraph);
        PairBrackets(text, kinds, paragraph);
        ResolveNeutrals(kinds, paragraph);

        for (int i = 0; i < text.Length; i++)
            levels[i] = LevelOf(kinds[i], paragraph);
        return LevelOf(paragraph, paragraph);
    }

    /// <summary>Puts the glyphs of one line from reading order into the order in which they stand from left to right.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        for (int level = 2; level > 0; level--)
        {
            for (int start = 0; start < line.Length; start++)
            {
                int end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    static Kind Classify(char c, Kind previous) => c switch
    {
        LeftToRightMark => Kind.Left,
        RightToLeftMark => Kind.Right,
        _ when Scripts.IsAttached(c) => previous,
        _ when char.IsDigit(c) => Kind.Number,
        _ when !char.IsLetter(c) => Kind.Neutral,
        _ => Scripts.IsArabic(c) || Scripts.IsHebrew(c) ? Kind.Right : Kind.Left,
    };

    static void ExtendNumbers(ReadOnlySpan<char> text, Span<Kind> kinds)
    {
        for (int i = 0; i < text.Length; i++)
        {
            bool afterDigit = i > 0 && char.IsDigit(text[i - 1]);
            bool beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            bool afterLetter = i > 0 && char.IsLetter(text[i - 1]);
            bool belongs = text[i] switch
            {
                ',' or '.' or ':' or '/' or '\u066B' or '\u066C' => afterDigit && beforeDigit,
                '+' or '-' or '\u2212' or '×' => beforeDigit && !afterLetter,
                '%' or '#' or '°' or '\u066A' => afterDigit || beforeDigit,
                var c => char.GetUnicodeCategory(c) == UnicodeCategory.CurrencySymbol && (afterDigit || beforeDigit),
            };
            if (belongs)
                kinds[i] = Kind.Number;
        }
    }

    static void JoinNumbersToLeftText(Span<Kind> kinds, Kind lastLetter)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    /// <summary>Makes both brackets of a pair run the same way, or one of them would face backwards.</summary>
    static void PairBrackets(ReadOnlySpan<char> text, Span<Kind> kinds, Kind paragraph)
    {
        for (int close = 0; close < text.Length; close++)
        {
            int open = text[close] is ')' or ']' ? text[..close].LastIndexOf(text[close] == ')' ? '(' : '[') : -1;
            if (open < 0)
                continue;

            bool holdsParagraphText = false;
            foreach (var kind in kinds[open..close])
                holdsParagraphText |= Side(kind) == paragraph;
            var before = LastStrong(kinds[..open]) ?? paragraph;
            kinds[open] = kinds[close] = holdsParagraphText ? paragraph : Side(before);
        }
    }

    static Kind FirstStrong(ReadOnlySpan<Kind> kinds)
    {
        foreach (var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right)
                return kind;
        }
        return Kind.Neutral;
    }

    static Kind? LastStrong(ReadOnlySpan<Kind> kinds)
    {
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            if (kinds[i] != Kind.Neutral)
                return kinds[i];
        }
        return null;
    }

    static void ResolveNeutrals(Span<Kind> kinds, Kind paragraph)
    {
        for (int start = 0; start < kinds.Length; start++)
        {
            int end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;

            var before = start > 0 ? Side(kinds[start - 1]) : paragraph;
            var after = end < kinds.Length ? Side(kinds[end]) : paragraph;
            kinds[start..end].Fill(before == after ? before : paragraph);
            start = end;
        }
    }

    static Kind Side(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    static byte LevelOf(Kind kind, Kind paragraph) => kind switch
    {
        Kind.Right => 1,
        Kind.Left when paragraph == Kind.Left => 0,
        _ => 2,
    };
}
