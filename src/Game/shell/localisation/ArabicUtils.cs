namespace Veloria.LocalizationTool;

/// <summary>Recognises Arabic text. Nothing is reversed for it: the text layout orders letters and digits itself.</summary>
public static class ArabicUtils
{
    public static bool IsArabic(string text) => text.Any(Scripts.IsArabic);
}
