namespace Veloria.LocalizationTool;

/// <summary>Shows the text of a key whenever it is enabled, in whatever font the text already has.</summary>
public sealed class LocalizedText : Component, IContentCheck
{
    [Field] string id = null!;
    [Field] ITextComponent m_Text = null!;

    public IEnumerable<string> Check() => TranslationKeys.Check(id, this);

    protected override void OnEnable() => m_Text.Text = LocalizationController.GetString(id);
}
