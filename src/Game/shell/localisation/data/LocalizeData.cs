/*
 * SQLDataManager's query fills one of these by matching column names to property names, so a
 * renamed property no longer receives its column. GetString then picks the cell for a language
 * through CellOf and turns each written backslash and n into a real line break.
 * LocalizationController takes a null or empty result as missing and goes on to English, then to
 * the key.
 */
namespace Veloria.LocalizationTool;

/// <summary>One row of the translation table. The properties are named as its columns.</summary>
public sealed class LocalizeData
{
    /// <summary>
    /// Kept in the table's form, with a line break as a backslash and an n, because GetLocalizeData
    /// passes its key through TranslationKeys.ToCell before comparing.
    /// </summary>
    public string? key { get; set; }
    public string? english { get; set; }
    public string? vietnamese { get; set; }
    public string? arabic { get; set; }
    public string? chinese_simplified { get; set; }
    public string? chinese_traditional { get; set; }
    public string? french { get; set; }
    public string? german { get; set; }
    public string? hebrew { get; set; }
    public string? indonesian { get; set; }
    public string? italian { get; set; }
    public string? japanese { get; set; }
    public string? korean { get; set; }
    public string? malay { get; set; }
    public string? portuguese { get; set; }
    public string? russian { get; set; }
    public string? spanish { get; set; }
    public string? thai { get; set; }
    public string? turkish { get; set; }

    /// <summary>The cell of a language, with its line breaks; null for a null cell or an unknown language.</summary>
    public string? GetString(string language) => CellOf(language)?.Replace(@"\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// The match is exact: "French" finds its cell, "french" gives null. A new language needs an
    /// arm here as well as its constant and property.
    /// </summary>
    string? CellOf(string language) => language switch
    {
        SupportedLanguage.english => english,
        SupportedLanguage.vietnamese => vietnamese,
        SupportedLanguage.arabic => arabic,
        SupportedLanguage.chinese_simplified => chinese_simplified,
        SupportedLanguage.chinese_traditional => chinese_traditional,
        SupportedLanguage.french => french,
        SupportedLanguage.german => german,
        SupportedLanguage.hebrew => hebrew,
        SupportedLanguage.indonesian => indonesian,
        SupportedLanguage.italian => italian,
        SupportedLanguage.japanese => japanese,
        SupportedLanguage.korean => korean,
        SupportedLanguage.malay => malay,
        SupportedLanguage.portuguese => portuguese,
        SupportedLanguage.russian => russian,
        SupportedLanguage.spanish => spanish,
        SupportedLanguage.thai => thai,
        SupportedLanguage.turkish => turkish,
        _ => null,
    };
}
