/// <summary>Shows the text of a key, in the language's font, whenever it is enabled.</summary>
public sealed class AutoLocalizeText : Component, IContentCheck
{
    [Field] string key = null!;
    [Field] ITextComponent text = null!;

    /// <summary>The text on this object, or else the first one below it.</summary>
    public ITextComponent? FindText() => GetComponentInChildren<ITextComponent>();

    public IEnumerable<string> Check() => TranslationKeys.Check(key, this);

    protected override void OnEnable() => text.SetLocalized(key);
}
