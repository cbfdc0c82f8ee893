namespace FalseFloor.Engine;

/// <summary>A single word, number or text.</summary>
public sealed class ContentScalar(ContentPlace place, string? text) : ContentNode(place)
{
    public override bool IsNull => text is null;
    public override string Text => text ?? "";
}
