/*
 * Compares the shipped translation table with the texts that the game asks for and with the fonts
 * that have to show them. KeysIn finds the keys in the source code by regular expression,
 * ProblemsOf examines the cells of a row, and TranslationKeys checks whether a key has its row.
 * The tests collect the findings as messages, and AssertNone fails with the whole list at once.
 * The reader of the table is tested on small tables written inline.
 */
using System.Text.RegularExpressions;
using FalseFloor.Databases;
using FalseFloor.Services;
using Veloria.LocalizationTool;

namespace FalseFloor.Tests;

/// <summary>Tells a translator what the shipped table lacks or gets wrong.</summary>
public sealed partial class TranslationTableTests : GameTest
{
    /// <summary>
    /// An escaped character is taken as a pair, so an escaped quote does not end the literal. Both
    /// Lookup and the search for constants in KeysIn are built on this pattern.
    /// </summary>
    const string Literal = """
        "(?<key>(?:[^"\\]|\\.)*)"
        """;

    [Fact]
    public void Every_key_written_in_code_has_a_row()
    {
        string source = Path.Combine(ContentFolder.Shipped.Root, "..", "src");

        var problems = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeysIn(File.ReadAllText(path)).SelectMany(key => TranslationKeys.Check(key, Path.GetFileName(path))));

        AssertNone(problems);
    }

    [Fact]
    public void Every_translation_has_its_glyphs_and_the_placeholders_of_the_English_text()
    {
        var file = Resources.Content.Require(TranslationKeys.TablePath);
        var table = new TextTable(file.FullPath, File.ReadAllLines(file.FullPath));

        // Warnings from reading the table count as problems here, so a conflicting row fails the
        // test as well.
        AssertNone(table.Rows.SelectMany(ProblemsOf).Concat(table.Warnings));
    }

    [Fact]
    public void Every_test_ad_offer_has_rows_for_its_headline_and_its_call()
    {
        var offers = Resources.LoadAll<TestAdOffer>("TestAds");

        Assert.NotEmpty(offers);
        AssertNone(offers.SelectMany(offer =>
            new[] { offer.Headline, offer.CallToAction }.SelectMany(text => TranslationKeys.Check(text, offer))));
    }

    [Fact]
    public void Repeated_rows_fold_into_one_and_a_row_that_is_too_long_is_refused()
    {
        var table = new TextTable("T.tsv", ["key\ten\tfr", "a\tA", "", "a\tA", "a\tA\tÀ", "a\tother"]);
        Assert.Equal("a A À", string.Join(' ', Assert.Single(table.Rows)));
        Assert.StartsWith("T.tsv(6): warning", Assert.Single(table.Warnings), StringComparison.Ordinal);

        var error = Assert.Throws<InvalidDataException>(() => new TextTable("T.tsv", ["key\ten", "a\tb\tc"]));
        Assert.StartsWith("T.tsv(2): error", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Keys passed as literals, as either arm of a conditional, or as constants of the same file.</summary>
    static IEnumerable<string> KeysIn(string code) =>
        from call in Lookup().Matches(code)
        let named = call.Groups["name"].Captures.Select(name => Regex.Match(code, $@"const string {name.Value} =\s*{Literal};"))
        from key in named.Append(call).SelectMany(match => match.Groups["key"].Captures)
        select Regex.Unescape(key.Value);

    /// <summary>
    /// The row holds the key, the English text and then the translations. Empty cells that are null
    /// are passed over, so a missing translation is no problem here. Without an English text the
    /// key is the measure for the placeholders.
    /// </summary>
    static IEnumerable<string> ProblemsOf(string?[] row)
    {
        foreach (string text in row.Skip(1).OfType<string>())
        {
            if (PlaceholdersOf(text) != PlaceholdersOf(row[1] ?? row[0]!))
                yield return $"'{text}' does not have the placeholders of '{row[0]}'.";
            if (new TextLayout { Text = text }.MissingCharacters is { Length: > 0 } missing)
                yield return $"No font has '{missing}', in '{text}'.";
        }
    }

    /// <summary>
    /// Only the brace and the number are compared, sorted and without repeats, so a translation may
    /// reorder or repeat its placeholders: "{1} {0} {0}" equals "{0} {1}", and a format such as
    /// "{0:N0}" counts as "{0".
    /// </summary>
    static string PlaceholdersOf(string text) => string.Concat(Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    static void AssertNone(IEnumerable<string> problems)
    {
        // The same finding can come from several places and is listed once.
        string report = string.Join('\n', problems.Distinct());
        Assert.True(report.Length == 0, report);
    }

    /// <summary>
    /// The second line skips a condition up to its question mark, and the third takes one or two
    /// arms: Localize(won ? "Yes" : "No") yields both keys. A bare name is captured too, and KeysIn
    /// drops it if it finds no constant of that name.
    /// </summary>
    [GeneratedRegex($$"""
        (?:\bLocalize|\bSetLocalized|LocalizationController\.(?:GetString|Format))\(\s*
        (?:[^,()"?]+\?\s*)?
        (?:(?:{{Literal}}|(?<name>\w+))(?:\s*:\s*)?){1,2}
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Lookup();

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
