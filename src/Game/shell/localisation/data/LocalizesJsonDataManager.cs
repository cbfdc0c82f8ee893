namespace Veloria.LocalizationTool;

/// <summary>Looks texts up in rows held in memory, for the five languages that such rows carry.</summary>
public static class LocalizesJsonDataManager
{
    public static LocalizeData[] datas { get; set; } = [];

    public static string GetString(string id) => id;

    /// <summary>The last row with the key wins; without a text there, the key stands in.</summary>
    public static string GetString(string id, string language)
    {
        bool isCarried = language is SupportedLanguage.vietnamese or SupportedLanguage.english or SupportedLanguage.japanese
            or SupportedLanguage.korean or SupportedLanguage.hebrew;
        return isCarried && datas.LastOrDefault(row => row.key == id)?.GetString(language) is { Length: > 0 } text ? text : id;
    }
}
