namespace Veloria.LocalizationTool;

/// <summary>A language's font, and its materials in the same order as those of every other font.</summary>
public sealed class LT_FontData
{
    [Field] public string language { get; private set; } = null!;
    [Field] public Font fontAsset { get; private set; } = null!;
    [Field] public List<TextMaterial> materials { get; private set; } = [];
}
