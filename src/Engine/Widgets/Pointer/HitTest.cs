/*
 * Walks the canvas layers from last to first and searches each one's tree depth first, with the
 * point converted into that canvas's space. Children are tried before their parent and later
 * siblings before earlier ones, so the first hit is the answer.
 */
namespace FalseFloor.Engine;

/// <summary>Finds the topmost widget at a point of the screen.</summary>
public static class HitTest
{
    public static GameObject? At(Vector2 screenPoint)
    {
        var layers = Canvas.Layers;
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var canvas = layers[i];
            if (GroupEffect.On(canvas.Transform).BlocksRaycasts && Search(canvas.Transform, canvas.FromScreen(screenPoint)) is { } hit)
                return hit;
        }
        return null;
    }

    static GameObject? Search(Transform node, Vector2 point)
    {
        var widget = node.GameObject;
        // Either case rules out the whole subtree. Without a mask, children are searched even
        // where they reach outside this node's box.
        if (widget.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }
            || (widget.GetComponent<Mask>() is { Enabled: true } && !Contains(node, point)))
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.BelongsToParentLayer(node.Children[i]) && Search(node.Children[i], point) is { } hit)
                return hit;
        }
        return IsTarget(widget) && Contains(node, point) ? widget : null;
    }

    /// <summary>
    /// One enabled handler of any pointer kind is enough, even on a widget without a graphic.
    /// </summary>
    static bool IsTarget(GameObject widget)
    {
        for (int i = 0; i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is { Enabled: true } and (IPointerHandler or Graphic { RaycastTarget: true }))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A transform that cannot be inverted, such as one scaled to zero, contains no point.
    /// </summary>
    static bool Contains(Transform node, Vector2 point) =>
        node is RectTransform box && Matrix3x2.Invert(box.LocalToWorld, out var inverse)
        && box.Rect.Contains(Vector2.Transform(point, inverse));
}
