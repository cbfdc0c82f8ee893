namespace Veloria.LocalizationTool;

/// <summary>The material that a named style of text takes in one language.</summary>
public sealed class TextStylePreset
{
    [Field] public string language { get; private set; } = null!;
    [Field] public string tag { get; private set; } = null!;
    [Field] public TextMaterial fontMaterial { get; private set; } = null!;
}
