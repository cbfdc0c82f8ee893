namespace FalseFloor.Kit;

/// <summary>A point of a path, relative to its origin, and the wait on arriving there. Written [x, y] or [x, y, delay].</summary>
public readonly record struct PathElement(Vector2 PathElementPosition, float Delay = 0) : IContentValue<PathElement>
{
    public static PathElement FromContent(ContentNode node) => node switch
    {
        ContentMap map when map["at"] is { } at => FromContent(at) with { Delay = map["delay"]?.Number ?? 0 },
        ContentList { Items: [var x, var y] } => new(new(x.Number, y.Number)),
        ContentList { Items: [var x, var y, var delay] } => new(new(x.Number, y.Number), delay.Number),
        _ => throw node.Error("A path point is written [x, y], [x, y, delay] or {at: [x, y], delay: seconds}."),
    };
}
