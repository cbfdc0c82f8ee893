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

    public static Font? GetFontForLanguage(string language)
    {
        foreach (var data in Instance.fontDatas)
        {
            if (data.language == language)
                return data.fontAsset;
        }
        return null;
    }

    public static Font? GetFontForCurrentLanguage() => GetFontForLanguage(LocalizationController.CurrentLanguage());

    /// <summary>The target font's counterpart of a material: the one at the same place in its list.</summary>
    public static TextMaterial? GetCorrespondingMaterial(Font? currentFont, Font? targetFont, TextMaterial? material)
    {
        if (DataOf(currentFont) is not { } from || DataOf(targetFont) is not { } to || material is null)
            return null;

        for (int index = 0; index < from.materials.Count; index++)
        {
            if (material.Name.Contains(from.materials[index].Name, StringComparison.Ordinal))
                return to.materials.ElementAtOrDefault(index);
        }
        return null;
    }

    public static TextStylePreset? GetStylePresetForCurrentLanguage(string tag)
    {
        string language = LocalizationController.CurrentLanguage();
        return Instance.stylePresets.Find(preset => preset.language == language && preset.tag == tag);
    }

    // Loops rather than predicates, since texts ask for these whenever they change, and a predicate that captures is made anew each time.
    static LT_FontData? DataOf(Font? font)
    {
        foreach (var data in Instance.fontDatas)
        {
            if (data.fontAsset == font)
                return data;
        }
        return null;
    }
}
