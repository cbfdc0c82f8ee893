namespace Veloria.LocalizationTool;

/// <summary>Tells the content check which keys have a row. It reads the table's source, so it needs no running game.</summary>
public static class TranslationKeys
{
    public const string TablePath = "databases/localize/LocalizeData.tsv";

    static HashSet<string>? s_keys;

    static HashSet<string> Keys => s_keys ??=
        [.. Resources.Content.Require(TablePath).ReadText().Split('\n').Skip(1).Select(row => row.TrimEnd('\r').Split('\t')[0])];

    /// <summary>Figures and signs are the same in every language, and need no row.</summary>
    public static bool NeedsRow(string key) => key.Any(char.IsLetter);

    /// <summary>The complaint about a key without a row, if it is one.</summary>
    /// <param name="user">What uses the key, to be named in the complaint.</param>
    public static IEnumerable<string> Check(string key, object user)
    {
        string cell = ToCell(key);
        if (NeedsRow(key) && !Keys.Contains(cell))
            yield return $"{user} uses the text '{cell}', which has no row. Add \"{cell}<TAB>{cell}\" to content/{TablePath}.";
    }

    /// <summary>A key as the table holds it, where a line break is a backslash and an n.</summary>
    public static string ToCell(string key) => key.Replace("\n", @"\n", StringComparison.Ordinal);
}
