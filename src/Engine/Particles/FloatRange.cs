namespace FalseFloor.Engine;

/// <summary>Two bounds to pick a number between. Content writes one number or [min, max].</summary>
public readonly record struct FloatRange(float Min, float Max) : IContentValue<FloatRange>
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange FromContent(ContentNode node) => node switch
    {
        ContentScalar => node.Number,
        { Items: [var min, var max] } => new FloatRange(min.Number, max.Number),
        _ => throw node.Error("Expected a number or [min, max]."),
    };
}
