namespace Veloria.LocalizationTool;

/// <summary>
/// Translates the text that its object was made with, once, taking that text as the key. It wakes early, so that whatever
/// other components put into the text afterwards stays. A disabled one leaves the text alone.
/// </summary>
[RunOrder(-100)]
public sealed class LocalizedFontTextDirect : Component, IContentCheck
{
    [Field] string stylePresetTag = "";
    [Field] ITextComponent m_Text = null!;

    /// <summary>Given by templates, so that a text which code sets before the object wakes is not taken for the key.</summary>
    [Field] string? localizeKey;

    [Field] public bool hasParam { get; set; }
    [Field] public string[] paramString { get; set; } = [];

    public IEnumerable<string> Check()
    {
        if (!Enabled)
            return [];

        bool bypassesKey = localizeKey is not null && localizeKey != m_Text.Text && TranslationKeys.NeedsRow(m_Text.Text);
        return bypassesKey
            ? [$"{this} would not translate '{m_Text.Text}'. Pass it as the template's 'text' instead of overriding the label."]
            : TranslationKeys.Check(m_Text.Text, this);
    }

    public void UpdateText()
    {
        if (localizeKey is not null && (TranslationKeys.NeedsRow(localizeKey) || hasParam))
            m_Text.SetLocalized(localizeKey, hasParam ? [.. paramString] : []);
    }

    /// <summary>Lets a wired event choose the text.</summary>
    public void ShowKey(string key)
    {
        localizeKey = key;
        UpdateText();
    }

    protected override void Awake()
    {
        localizeKey ??= m_Text.Text;
        if (!Enabled)
            return;

        ApplyFontAndStyle();
        if (m_Text.Text == localizeKey)
            UpdateText();
    }

    void ApplyFontAndStyle()
    {
        if (LT_Setting.GetFontForCurrentLanguage() is not { } font)
            return;

        LocalizationController.SetCustomFont(m_Text, font);
        if (stylePresetTag.Length > 0 && LT_Setting.GetStylePresetForCurrentLanguage(stylePresetTag) is { } preset)
            m_Text.Layout.Material = preset.fontMaterial;
    }
}
