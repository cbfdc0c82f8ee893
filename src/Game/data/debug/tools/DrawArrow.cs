/*
 * Draws an arrow as one line on a new object that is destroyed a frame later, so a lasting arrow
 * takes a call every frame.
 */
namespace Veloria.Utils;

/// <summary>Arrows of plain lines that last for a frame, in a debug build only.</summary>
public static class DrawArrow
{
    const float LineWidth = 0.04f;
    const int SortingOrder = 1000;

    public static void ForDebug(
        Vector2 pos, Vector2 direction, Color? color = null, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20)
    {
        // Normalizing a zero direction would give NaN points.
        if (!Application.IsDebug || direction == Vector2.Zero)
            return;

        var tip = pos + direction;
        // Normalized first, so the head's size does not depend on the arrow's length: direction
        // (2, 0) gives (-0.25, 0) by default.
        var barb = Vector2.Normalize(direction) * -arrowHeadLength;
        var line = new GameObject(nameof(DrawArrow)).AddComponent<LineRenderer>();
        // The line returns to the tip between the two barbs, as it is a single stroke.
        line.SetPoints([pos, tip, tip + barb.Rotated(arrowHeadAngle), tip, tip + barb.Rotated(-arrowHeadAngle)]);
        line.Color = color ?? Color.White;
        line.Width = LineWidth;
        line.SortingOrder = SortingOrder;
        Delay.Call(Wait.Frame, line.GameObject.Destroy);
    }
}
