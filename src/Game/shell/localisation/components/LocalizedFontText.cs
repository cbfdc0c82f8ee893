namespace Veloria.LocalizationTool;

/// <summary>Shows the text of a key, with a number in it if wanted, in the language's font whenever it is enabled.</summary>
public sealed class LocalizedFontText : Component, IContentCheck
{
    [Field] string id = null!;
    [Field] bool hasParam;
    [Field] int param;
    [Field] ITextComponent m_Text = null!;

    public IEnumerable<string> Check() => TranslationKeys.Check(id, this);

    protected override void OnEnable() => m_Text.SetLocalized(id, hasParam ? [param] : []);
}
