/*
 * Checks how texts are looked up, which language is used, when the database file is copied and how
 * labels are laid out, all against a running game that Driver starts, stops and restarts. Rows
 * enter through AddRow and are read back through LocalizationController, so a row must be added
 * before the lookup that should find it. CopiesAfterRestart carries the restart cycle and counts
 * copies from the log. The remaining tests spawn small objects from inline text and read their
 * components.
 */
using Veloria.LocalizationTool;
using DataService = Veloria.LocalizationTool.DataService;

namespace FalseFloor.Tests;

public sealed class LocalizationTests : GameTest
{
    /// <summary>
    /// Tests overwrite this preference with an older version to make the next launch take its
    /// database for outdated.
    /// </summary>
    const string VersionKey = DataService.PREF_EXIST_DATABASE_VERSION_CODE;
    const string Question = "Do you want to play from Level 1 again?";

    /// <summary>
    /// Worked out at each use, so it follows the data folder of the moment.
    /// </summary>
    static string CopyPath => Path.Combine(Application.DataFolder, SQLDataManager.databaseName);

    /// <summary>
    /// The script outranks the region: "zh-Hant-CN" gives traditional Chinese although "zh-CN"
    /// gives simplified. A bare "zh" names neither, and like the unsupported "ms-MY" it ends at
    /// English.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "French")]
    [InlineData("zh-Hant-CN", "Chinese_Traditional")]
    [InlineData("zh-CN", "Chinese_Simplified")]
    [InlineData("zh", "English")]
    [InlineData("ms-MY", "English")]
    public void The_device_picks_the_language_until_the_player_does(string locale, string language)
    {
        Driver.Device.Locale = locale;
        Assert.Equal(language, LocalizationController.CurrentLanguage());

        // The game is killed straight after the choice, so SetLanguage itself has to store it.
        LocalizationController.SetLanguage("Korean");
        Driver.Kill();
        Driver.Launch();
        Assert.Equal("Korean", LocalizationController.CurrentLanguage());
    }

    [Theory]
    [InlineData("two", "French", "deux\nlignes")]
    [InlineData("two", "Thai", "two lines")]
    [InlineData("two", "Klingon", "two lines")]
    [InlineData("Two", "French", "Two")]
    [InlineData("blank", "French", "blank")]
    [InlineData("x' or 'a'='a", "French", "x' or 'a'='a")]
    public void A_lookup_falls_back_to_English_and_then_to_the_key(string key, string language, string expected)
    {
        // The verbatim string holds a backslash followed by an n, while the expected text holds a
        // real line break, so the lookup must convert it. The empty Thai cell must count as
        // missing and lead to the English text.
        AddRow(new() { key = "two", english = "two lines", french = @"deux\nlignes", thai = "" });
        AddRow(new() { key = "blank" });

        Assert.Equal(expected, LocalizationController.GetString(key, language));
        // Only the case answered in the language asked for expects a line break, so its absence
        // doubles as the sign of a miss. A fallback to English must be logged too.
        Assert.Equal(!expected.Contains('\n'), Driver.HasLogged($"No LocalizedData entry for [{key}] in [{language}]"));
    }

    [Fact]
    public void A_text_asked_for_again_keeps_to_its_language_and_a_row_added_after_a_miss_is_found()
    {
        AddRow(new() { key = "two", english = "two lines", french = "deux lignes" });
        // French is asked for again after English, so a text remembered by its key alone would
        // come back in the wrong language.
        foreach (string language in (string[])["French", "English", "French"])
            Assert.Equal(language == "French" ? "deux lignes" : "two lines", LocalizationController.GetString("two", language));

        // This miss returns the key and must not be remembered, or the row added next would stay
        // hidden.
        Assert.Equal("late", LocalizationController.GetString("late", "French"));
        AddRow(new() { key = "late", english = "late", french = "tard" });
        Assert.Equal("tard", LocalizationController.GetString("late", "French"));
    }

    [Fact]
    public void The_database_is_copied_at_first_and_again_only_after_an_update_or_a_loss()
    {
        // The figures are running totals over all restarts, so an unchanged number means that the
        // restart copied nothing.
        Assert.Equal(1, CopiesAfterRestart());
        Assert.Equal(1, CopiesAfterRestart());

        Preferences.SetString(VersionKey, "0.9");
        Assert.Equal(2, CopiesAfterRestart());

        Assert.Equal(3, CopiesAfterRestart(File.Delete));
        // The file exists and the version matches, so this launch makes no copy, yet the lookup in
        // the helper must still find a translation. The restart after it replaces the file, which
        // brings the total to 4.
        Assert.Equal(3, CopiesAfterRestart(path => File.WriteAllText(path, "damaged beyond reading")));
        Assert.Equal(4, CopiesAfterRestart());
    }

    [Fact]
    public void A_failed_copy_keeps_the_old_file_and_stores_no_version()
    {
        AddRow(new() { key = "old", english = "kept" });
        Preferences.SetString(VersionKey, "0.9");
        // A folder that already bears the name of the temporary file makes it impossible to write
        // that file, so the copy fails.
        Directory.CreateDirectory(CopyPath + ".new");
        Driver.Launch();

        Assert.Equal("kept", LocalizationController.Localize("old"));
        // The old version number has to stay, because a new one would mark the failed update as
        // done.
        Assert.Equal("0.9", Preferences.GetString(VersionKey));
    }

    /// <summary>
    /// The direction depends on the characters as well as the language: "VIP 12" stays left to
    /// right under Arabic, while a single Hebrew letter among Latin ones and digits is enough to
    /// turn the text.
    /// </summary>
    [Theory]
    [InlineData("Arabic", "اربح 12 و 50%", true)]
    [InlineData("Hebrew", "VIP ב 1,250", true)]
    [InlineData("Arabic", "VIP 12", false)]
    public void The_font_rule_sets_the_direction_and_never_touches_the_text(string language, string text, bool rightToLeft)
    {
        LocalizationController.SetLanguage(language);
        var label = Spawn($"{{rect: {{}}, Label: {{text: '{text}'}}}}").RequireComponent<Label>();

        // The second round shows that applying the rule again changes nothing, as reversing the
        // characters or toggling the direction would.
        for (int i = 0; i < 2; i++)
        {
            LocalizationController.SetCustomFont(label);
            Assert.Equal((text, rightToLeft), (label.Text, label.Layout.RightToLeft));
        }
    }

    [Fact]
    public void A_label_wakes_translated_with_its_languages_font_and_material()
    {
        AddRow(new() { key = "Room {0}", japanese = "部屋{0}" });
        // The language comes before the spawn because the label is translated as it wakes. Its
        // text serves as the key with the placeholder still in it, and the parameter "7" is filled
        // in afterwards.
        LocalizationController.SetLanguage("Japanese");

        var label = Spawn("""
            rect: {}
            Label: {text: "Room {0}", material: Title}
            LocalizedFontTextDirect: {hasParam: true, paramString: ["7"]}
            """).RequireComponent<Label>();

        Assert.Equal(("部屋7", "Japanese", "dense/Title"), (label.Text, label.Font?.Address, label.Material?.Address));
    }

    /// <summary>
    /// An unknown language gets the default object, but traditional Chinese, which is known and has
    /// no object set here, shows nothing.
    /// </summary>
    [Theory]
    [InlineData("Klingon", "Plain")]
    [InlineData("Korean", "Hangul")]
    [InlineData("Chinese_Traditional", "")]
    public void The_object_swap_shows_only_the_languages_object(string language, string shown)
    {
        LocalizationController.SetLanguage(language);
        var swap = Spawn("{LocalizedObjectSwap: {defaultObject: Plain, koreanObject: Hangul}, children: [{name: Plain}, {name: Hangul}]}");
        var active = swap.Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf);
        // The names of all active children are joined, so two objects left on would read
        // "PlainHangul" and fail.
        Assert.Equal(shown, string.Concat(active.Select(child => child.Name)));
    }

    [Theory]
    [InlineData("text: Nobody wrote this row", 1)]
    [InlineData("text: Nobody wrote this row, localize: false", 0)]
    [InlineData("text: '1,250'", 0)]
    [InlineData($"text: '{Question}'", 0)]
    public void The_content_check_reports_a_text_without_a_row(string arguments, int problems)
    {
        foreach (string template in (string[])["ui/Label", "ui/Button"])
        {
            var node = ContentNode.Parse($"{{use: {template}, {arguments}}}", "test.yaml");
            Assert.Equal(problems, Template.FromNode(node, "Test").Check().Count());
        }
    }

    /// <summary>
    /// A word is turned only if it is a whole number with an optional sign: "2024" becomes "4202"
    /// and "-5" becomes "5-". "x-1", "1,250" and "12%" contain other characters and stay. Quoted
    /// digits count as a word only once the quote is a delimiter.
    /// </summary>
    [Theory]
    [InlineData("abc 2024 x-1 -5", false, "abc 4202 x-1 5-")]
    [InlineData("1,250 12% +7 ", false, "1,250 12% 7+ ")]
    [InlineData("قفز \"12\" مرة", false, "قفز \"12\" مرة")]
    [InlineData("قفز \"12\" مرة", true, "قفز \"21\" مرة")]
    public void The_digit_fix_turns_only_whole_numbers_between_delimiters(string text, bool quoteEndsWords, string expected)
    {
        if (quoteEndsWords)
            ArabicUtils.Delimiters.Add('"');

        Assert.Equal(expected, ArabicUtils.FixArabicText(text));
    }

    static void AddRow(LocalizeData row) => SQLDataManager.FindOrCreate().AddLocalizeData(row);

    /// <summary>
    /// The harm is done between closing and launching, while no game is running on the file. The
    /// result is the total of copies logged so far and not those of this restart alone.
    /// </summary>
    int CopiesAfterRestart(Action<string>? harm = null)
    {
        string path = CopyPath;
        Driver.Close();
        harm?.Invoke(path);
        Driver.Launch();

        // A failed lookup returns the key itself, so a different text proves that the table could
        // be read.
        Assert.NotEqual(Question, LocalizationController.GetString(Question, "Japanese"));
        return Driver.Logged.Count(entry => entry.Message == "Database written");
    }
}
