namespace FalseFloor.Engine;

/// <summary>Where a line may end.</summary>
static class LineBreaks
{
    const char ZeroWidthSpace = '\u200B';
    const char ThaiSilencer = '์';
    const string NeverFirst = ",.!?:;)]}%…”’»、。，．！？：；）」』】》〉・ー々〜～％ぁぃぅぇぉっゃゅょァィゥェォッャュョๆฯ";
    const string NeverLast = "([{“‘«（「『【《〈";
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆ";

    /// <summary>Whether a character takes no room at the end of a line.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\n' or '\r' or '\t' or '\u3000' or ZeroWidthSpace;

    public static bool IsAllowedBefore(string text, int index)
    {
        char before = text[index - 1];
        char next = text[index];
        if (IsSpace(next) || Scripts.IsAttached(next) || NeverFirst.Contains(next) || NeverLast.Contains(before))
            return false;
        if (IsSpace(before) || Scripts.IsIdeographic(before) || Scripts.IsIdeographic(next))
            return true;
        if (Scripts.IsThai(before) && Scripts.IsThai(next))
            return StartsThaiSyllable(text, index);

        return before is '-' or '—' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(next);
    }

    /// <summary>Thai has no spaces between words. Without a dictionary, these are the places that surely split no syllable.</summary>
    static bool StartsThaiSyllable(string text, int index)
    {
        bool isSilent = index + 1 < text.Length && text[index + 1] == ThaiSilencer;
        return ThaiLeadingVowels.Contains(text[index]) || (ThaiSyllableEnds.Contains(text[index - 1]) && !isSilent);
    }
}
