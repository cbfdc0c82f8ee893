/*
 * Works out a widget's rect while content is compiled, so that ApplyTo only has to copy the
 * results to a RectTransform. Read decides for each axis whether the anchors stretch. On a
 * stretching axis the margins give the size and shift the position; on the other the written size
 * counts and margins do nothing. The written "at" is added on both.
 */
namespace FalseFloor.Engine;

/// <summary>A widget's "rect" as written in content, worked out into anchors, pivot, position and size.</summary>
readonly record struct RectLayout(Rect Anchors, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    public static RectLayout Read(ContentMap map)
    {
        map.AllowOnly("anchor", "pivot", "at", "size", "margin");
        var anchors = map["anchor"] is { } anchor ? ReadAnchors(anchor) : Point(0.5f, 0.5f);
        // The pivot follows the anchors: "top-left" gives (0, 1), so "at" then measures from that
        // corner to the widget's own.
        var pivot = map["pivot"]?.As<Vector2>() ?? anchors.Center;

        // Margins apply along the axes that stretch, the size along the others.
        var stretches = new Vector2(anchors.Width > 0 ? 1 : 0, anchors.Height > 0 ? 1 : 0);
        var (low, high) = map["margin"] is { } margin ? ReadMargins(margin) : default;
        // With "fill-width", size [0, 40] and margin [10, 0, 30, 0], stretches is (1, 0), so the
        // size is (-40, 40) and the position below is (10 - 40 * 0.5, 0) = (-10, 0).
        var size = (map["size"]?.As<Vector2>() ?? default) * (Vector2.One - stretches) - (low + high) * stretches;
        var position = (map["at"]?.As<Vector2>() ?? default) + (low - (low + high) * pivot) * stretches;
        return new(anchors, pivot, position, size);
    }

    public void ApplyTo(RectTransform box)
    {
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (Anchors.Min, Anchors.Max, Pivot);
        (box.AnchoredPosition, box.SizeDelta) = (Position, SizeDelta);
    }

    /// <summary>
    /// A list of any other length reaches node.Text, which throws.
    /// </summary>
    static Rect ReadAnchors(ContentNode node) => node switch
    {
        ContentList { Items: [var x, var y] } => Point(x.Number, y.Number),
        ContentList { Items: [var left, var bottom, var right, var top] } => Span(left.Number, bottom.Number, right.Number, top.Number),
        _ => NamedAnchors(node.Text) ?? throw node.Error($"Unknown anchor '{node.Text}'."),
    };

    static Rect? NamedAnchors(string name) => name switch
    {
        "center" => Point(0.5f, 0.5f),
        "left" => Point(0, 0.5f),
        "right" => Point(1, 0.5f),
        "top" => Point(0.5f, 1),
        "bottom" => Point(0.5f, 0),
        "top-left" => Point(0, 1),
        "top-right" => Point(1, 1),
        "bottom-left" => Point(0, 0),
        "bottom-right" => Point(1, 0),
        "fill" => Span(0, 0, 1, 1),
        "fill-top" => Span(0, 1, 1, 1),
        "fill-bottom" => Span(0, 0, 1, 0),
        "fill-left" => Span(0, 0, 0, 1),
        "fill-right" => Span(1, 0, 1, 1),
        "fill-width" => Span(0, 0.5f, 1, 0.5f),
        "fill-height" => Span(0.5f, 0, 0.5f, 1),
        _ => null,
    };

    /// <summary>
    /// Four margins run left, top, right, bottom, unlike four anchors, which run left, bottom,
    /// right, top. A pair such as [8, 4] means 8 at left and right and 4 at top and bottom.
    /// </summary>
    static (Vector2 Low, Vector2 High) ReadMargins(ContentNode node) =>
        node is ContentList { Items: [var left, var top, var right, var bottom] }
            ? (new(left.Number, bottom.Number), new(right.Number, top.Number))
            : (node.As<Vector2>(), node.As<Vector2>());

    static Rect Point(float x, float y) => Span(x, y, x, y);

    static Rect Span(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top));
}
