namespace Veloria.LocalizationTool;

/// <summary>Which languages have a font of their own, and which materials go with each font.</summary>
public sealed class LT_Setting : DataAsset
{
    const string SettingsAddress = "LocalizationTool Settings";

    static LT_Setting? s_Instance;

    [Field] List<LT_FontData> fontDatas = [];
    [Field] List<TextStylePreset> stylePresets = [];

    public static LT_Setting Instance => s_Instance ??= Resources.Load<LT_Setting>(SettingsAddress);

    [Field] public bool usingCustomFont { get; private set; }

    public static Font? GetFontForLanguage(string language) => Instance.fontDatas.Find(data => data.language == language)?.fontAsset;

    public static Font? GetFontForCurrentLanguage() => GetFontForLanguage(LocalizationController.CurrentLanguage());

    /// <summary>The target font's counterpart of a material: the one at the same place in its list.</summary>
    public static TextMaterial? GetCorrespondingMaterial(Font? currentFont, Font? targetFont, TextMaterial? material)
    {
        var from = Instance.fontDatas.Find(data => data.fontAsset == currentFont);
        var to = Instance.fontDatas.Find(data => data.fontAsset == targetFont);
        if (from is null || to is null || material is null)
            return null;

        int index = from.materials.FindIndex(candidate => material.Name.Contains(candidate.Name, StringComparison.Ordinal));
        return to.materials.ElementAtOrDefault(index);
    }

    public static TextStylePreset? GetStylePresetForCurrentLanguage(string tag)
    {
        string language = LocalizationController.CurrentLanguage();
        return Instance.stylePresets.Find(preset => preset.language == language && preset.tag == tag);
    }
}
