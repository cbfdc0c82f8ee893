/*
 * Joins successive points with straight segments, drawn either as overlapping strokes or as
 * circles stepped along the path. It gives no local bounds, so the renderer never culls it by
 * view. Whatever drawing reads must also go into AddLook, or a camera may show a stale picture.
 */
namespace FalseFloor.Engine;

/// <summary>A line through points, with round joints and ends; solid, or a row of dots.</summary>
public sealed class LineRenderer : Renderer
{
    [Field] public List<Vector2> Points { get; set; } = [];
    [Field] public float Width { get; set; } = 0.08f;
    [Field] public Color Color { get; set; } = Color.White;
    [Field] public bool UseWorldSpace { get; set; }
    [Field] public bool Loop { get; set; }

    /// <summary>The distance from dot to dot. At 0 the line is solid.</summary>
    [Field] public float DotSpacing { get; set; }

    public void SetPoints(IEnumerable<Vector2> points) => Points = [.. points];

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Points.Count);
        foreach (var point in Points)
            look.Add(point);
        look.Add(Width);
        look.Add(Color);
        look.Add(UseWorldSpace);
        look.Add(Loop);
        look.Add(DotSpacing);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        if (Points.Count < 2)
            return;

        if (UseWorldSpace)
            EnterWorldSpace(painter);
        if (DotSpacing > 0)
            DrawDots(painter);
        else
            DrawSolid(painter);
    }

    /// <summary>
    /// Looping adds the segment from the last point back to the first: three points give 3
    /// segments, or 2 when open.
    /// </summary>
    int SegmentCount => Loop ? Points.Count : Points.Count - 1;

    void DrawSolid(Painter painter)
    {
        // Segments overlap at the joints, which would show through a translucent line.
        if (Color.A < 1)
            painter.FadeAsOne(Color.A, Extent().Grown(Width));
        // Segments are drawn opaque because the layer above already applies a translucent colour's
        // alpha, once for the whole line.
        for (int i = 0; i < SegmentCount; i++)
            painter.DrawLine(Points[i], Points[(i + 1) % Points.Count], Width, Color.WithAlpha(1));
    }

    void DrawDots(Painter painter)
    {
        // Carries the spacing across joints: with spacing 1 and a 2.5 long segment, dots fall at
        // 0, 1 and 2, and the next segment starts at 0.5.
        float along = 0;
        for (int i = 0; i < SegmentCount; i++)
        {
            var step = Points[(i + 1) % Points.Count] - Points[i];
            for (; along <= step.Length(); along += DotSpacing)
                painter.FillCircle(Points[i] + step.Normalized() * along, Width / 2, Color);
            along -= step.Length();
        }
    }

    /// <summary>
    /// Needs at least one point, which the check in Draw ensures.
    /// </summary>
    Rect Extent()
    {
        var box = new Rect(Points[0], Points[0]);
        foreach (var point in Points)
            box = new Rect(Vector2.Min(box.Min, point), Vector2.Max(box.Max, point));
        return box;
    }
}
