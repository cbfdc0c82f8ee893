namespace Veloria.LocalizationTool;

/// <summary>The names of the game's languages. Each constant is named as that language's column in the translation table.</summary>
public static class SupportedLanguage
{
    public const string english = "English";
    public const string vietnamese = "Vietnamese";
    public const string arabic = "Arabic";
    public const string chinese_simplified = "Chinese_Simplified";
    public const string chinese_traditional = "Chinese_Traditional";
    public const string french = "French";
    public const string german = "German";
    public const string hebrew = "Hebrew";
    public const string indonesian = "Indonesian";
    public const string italian = "Italian";
    public const string japanese = "Japanese";
    public const string korean = "Korean";
    public const string malay = "Malay";
    public const string portuguese = "Portuguese";
    public const string russian = "Russian";
    public const string spanish = "Spanish";
    public const string thai = "Thai";
    public const string turkish = "Turkish";

    public static IReadOnlyList<string> All { get; } =
    [
        english, vietnamese, arabic, chinese_simplified, chinese_traditional, french, german, hebrew, indonesian,
        italian, japanese, korean, malay, portuguese, russian, spanish, thai, turkish,
    ];

    // Every text that is given a new value asks for the language, so the last answer is kept rather than split anew.
    // It is one object, so that a reader on another thread never sees one locale's language paired with another locale.
    sealed record Answer(string Locale, string Language);

    static Answer? s_last;

    /// <summary>The language for a tag such as "pt-BR". Malay is only ever the player's own choice.</summary>
    public static string ForLocale(string locale)
    {
        if (s_last is { } last && last.Locale == locale)
            return last.Language;

        string language = Find(locale);
        s_last = new Answer(locale, language);
        return language;
    }

    static string Find(string locale) => locale.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh", .. var rest] => ForChinese(rest),
        ["vi", ..] => vietnamese,
        ["ar", ..] => arabic,
        ["fr", ..] => french,
        ["de", ..] => german,
        ["he", ..] => hebrew,
        ["id", ..] => indonesian,
        ["it", ..] => italian,
        ["ja", ..] => japanese,
        ["ko", ..] => korean,
        ["pt", ..] => portuguese,
        ["ru", ..] => russian,
        ["es", ..] => spanish,
        ["th", ..] => thai,
        ["tr", ..] => turkish,
        _ => english,
    };

    // Desktops name a region rather than a script, and the region tells the script.
    static string ForChinese(string[] scriptAndRegion) => scriptAndRegion switch
    {
        ["hans" or "cn" or "sg", ..] => chinese_simplified,
        ["hant" or "tw" or "hk" or "mo", ..] => chinese_traditional,
        _ => english,
    };
}
