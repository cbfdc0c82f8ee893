using System.Globalization;
using System.Text;

namespace Veloria.LocalizationTool;

/// <summary>
/// Recognises Arabic text, and turns the numbers of a right-to-left text around for a layout that draws characters in the order
/// they are stored. The game's own layout orders letters and digits itself, so its labels never go through that.
/// </summary>
public static class ArabicUtils
{
    /// <summary>The characters that end a word for <see cref="FixArabicText"/>. Screens may add their own; the shop adds the double quote.</summary>
    public static HashSet<char> Delimiters { get; } = [' '];

    public static bool IsArabic(string text) => text.Any(Scripts.IsArabic);

    /// <summary>Reverses every word between two <see cref="Delimiters"/> that is a whole number, so "abc 2024 -5" becomes "abc 4202 5-".</summary>
    public static string FixArabicText(string text)
    {
        var fixedText = new StringBuilder(text.Length);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && !Delimiters.Contains(text[i]))
                continue;

            string word = text[start..i];
            fixedText.Append(IsWholeNumber(word) ? new string([.. word.Reverse()]) : word);
            if (i < text.Length)
                fixedText.Append(text[i]);
            start = i + 1;
        }
        return fixedText.ToString();
    }

    static bool IsWholeNumber(string word) => int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
