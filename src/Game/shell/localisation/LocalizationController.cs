using System.Globalization;

namespace Veloria.LocalizationTool;

/// <summary>Looks texts up in the player's language. A key is usually the English text, and stands in for a missing row.</summary>
public static class LocalizationController
{
    public const string PREF_LANGUAGE = "PP_KEY_LANGUAGE";

    static ILocalizeDataManager? sqlDataManager;

    // The table does not change while the game runs, and a look-up is a query, so each text found is asked for only once.
    static readonly Dictionary<(string Language, string Key), string> s_found = [];

    /// <summary>For authoring tools; the game itself never adds rows.</summary>
    public static bool enableAutoAddNotFoundEntry { get; set; }

    /// <summary>The language that the player chose, or else that of the device.</summary>
    public static string CurrentLanguage() =>
        Preferences.GetString(PREF_LANGUAGE, "") is { Length: > 0 } chosen ? chosen : SupportedLanguage.ForLocale(Device.Locale);

    /// <summary>Texts already on screen keep their language until their screen is loaded again.</summary>
    public static void SetLanguage(string language)
    {
        Preferences.SetString(PREF_LANGUAGE, language);
        Preferences.Save();
    }

    public static string Localize(string key) => GetString(key, CurrentLanguage());

    public static string GetString(string id) => Localize(id);

    /// <summary>The text in that language, or else in English, or else the key itself.</summary>
    public static string GetString(string key, string language)
    {
        if (s_found.TryGetValue((language, key), out var found))
            return found;

        sqlDataManager ??= SQLDataManager.FindOrCreate();
        if (sqlDataManager.GetLocalizeData(key) is not { } row)
        {
            Log.Warning($"No LocalizedData entry for [{key}] in [{language}].");
            return key;
        }

        if (row.GetString(language) is { Length: > 0 } text)
            return s_found[(language, key)] = text;

        Log.Warning($"No LocalizedData entry for [{key}] in [{language}]");
        return row.GetString(SupportedLanguage.english) is { Length: > 0 } english ? english : key;
    }

    /// <summary>The text of a key with {0}, {1}… filled in. A text with a broken placeholder is shown unfilled.</summary>
    public static string Format(string key, params object?[] arguments)
    {
        string pattern = Localize(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, arguments);
        }
        catch (FormatException)
        {
            Log.Error($"The text for [{key}] in [{CurrentLanguage()}] has a broken placeholder: {pattern}");
            return pattern;
        }
    }

    /// <summary>Gives a text the font and direction of the current language. Call it once the final text is in place.</summary>
    public static void SetCustomFont(ITextComponent text) => SetCustomFont(text, LT_Setting.GetFontForCurrentLanguage());

    public static void SetCustomFont(ITextComponent text, Font? adaptiveFont)
    {
        var layout = text.Layout;
        var previousFont = layout.Font ?? Font.Default;
        layout.Font = adaptiveFont ?? layout.Font;
        layout.Material = LT_Setting.GetCorrespondingMaterial(previousFont, adaptiveFont, layout.Material) ?? layout.Material;

        // The text itself stays in reading order: the layout joins the letters and keeps the numbers the right way round.
        layout.RightToLeft = CurrentLanguage() switch
        {
            SupportedLanguage.arabic => ArabicUtils.IsArabic(text.Text),
            SupportedLanguage.hebrew => text.Text.Any(Scripts.IsHebrew),
            _ => false,
        };
    }

    /// <summary>Shows the text of a key, filled in with any arguments, in the font and direction of the current language.</summary>
    public static void SetLocalized(this ITextComponent text, string key, params object?[] arguments)
    {
        text.Text = arguments.Length > 0 ? Format(key, arguments) : Localize(key);
        SetCustomFont(text);
    }
}
