namespace FalseFloor.Engine;

/// <summary>Room kept free inside the edges of a box: one number, [x, y] or [left, top, right, bottom].</summary>
public readonly record struct Insets(Vector2 Low, Vector2 High) : IContentValue<Insets>
{
    public Vector2 Total => Low + High;

    public Rect Shrink(Rect box) => new(box.Min + Low, box.Max - High);

    public static Insets FromContent(ContentNode node) => node is ContentList { Items: [var left, var top, var right, var bottom] }
        ? new(new(left.Number, bottom.Number), new(right.Number, top.Number))
        : new(node.As<Vector2>(), node.As<Vector2>());
}
