using System.Text.RegularExpressions;

namespace Veloria.Utils;

/// <summary>Fits a log message of any length into a small box of plain text.</summary>
static partial class LogText
{
    public static string OneLine(string message, int maxCharacters)
    {
        string line = ColorTag().Replace(message, "").ReplaceLineEndings(" ");
        return line.Length <= maxCharacters ? line : line[..maxCharacters] + "…";
    }

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColorTag();
}
