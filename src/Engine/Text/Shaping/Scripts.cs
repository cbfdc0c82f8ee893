using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>Which writing system a character belongs to, for the languages that the game speaks.</summary>
public static class Scripts
{
    public static bool IsArabic(char c) => c is (>= '\u0600' and <= '\u06FF') or (>= '\u0750' and <= '\u077F')
        or (>= '\u08A0' and <= '\u08FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    public static bool IsHebrew(char c) => c is (>= '\u0590' and <= '\u05FF') or (>= '\uFB1D' and <= '\uFB4F');

    internal static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    /// <summary>Chinese and Japanese, with their punctuation. Korean puts spaces between words, and wraps at those.</summary>
    internal static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF9F');

    /// <summary>Whether a character is only a part of the one before it.</summary>
    internal static bool IsAttached(char c) => char.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format || char.IsLowSurrogate(c);
}
