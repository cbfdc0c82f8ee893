namespace FalseFloor.Engine;

/// <summary>
/// What the keys can reach at this moment: the widgets from the top of the screen's stack down to the first blocker, which
/// is any button or raycast target that covers the whole screen.
/// </summary>
static class Reach
{
    // Forgives the rounding of a box that is stretched over the screen.
    const float EdgeTolerance = 1;

    /// <summary>The focusable widgets, topmost first.</summary>
    public static List<Selectable> Widgets { get; } = [];

    public static List<ScrollView> ScrollViews { get; } = [];

    /// <summary>The place in <see cref="Canvas.Layers"/> of the canvas that holds the blocker, or -1.</summary>
    public static int BlockingLayer { get; private set; }

    public static void Survey()
    {
        Widgets.Clear();
        ScrollViews.Clear();
        var layers = Canvas.Layers;
        for (BlockingLayer = layers.Count - 1; BlockingLayer >= 0; BlockingLayer--)
        {
            var canvas = layers[BlockingLayer];
            var groups = GroupEffect.On(canvas.Transform.Parent);
            bool focusable = canvas.Focusable && canvas.Root.Focusable;
            if (!canvas.Root.WorldSpace && Visit(canvas.Transform, groups with { Interactable = groups.Interactable && focusable }))
                return;
        }
    }

    /// <summary>Collects from a subtree, front to back; true once a blocker is met.</summary>
    static bool Visit(Transform node, GroupEffect groups)
    {
        groups = groups.With(node.GameObject);
        if (!groups.BlocksRaycasts)
            return false;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.BelongsToParentLayer(node.Children[i]) && Visit(node.Children[i], groups))
                return true;
        }
        return node is RectTransform box && Collect(box, usable: groups is { Interactable: true, Alpha: > 0 });
    }

    static bool Collect(RectTransform box, bool usable)
    {
        bool solid = false;
        var components = box.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
                continue;

            solid |= component is Selectable or Graphic { RaycastTarget: true };
            if (usable && component is Selectable { Interactable: true, Focusable: true } widget && CanBeSeen(box))
                Widgets.Add(widget);
            else if (usable && component is ScrollView view)
                ScrollViews.Add(view);
        }
        return solid && CoversScreen(box);
    }

    static bool CanBeSeen(RectTransform box) =>
        box.WorldRect is { Width: > 0 } world
        && (world.Overlaps(Canvas.View) || box.GameObject.GetComponentInParent<ScrollView>() is not null);

    static bool CoversScreen(RectTransform box)
    {
        var cover = box.WorldRect.Grown(EdgeTolerance);
        return cover.Contains(Canvas.View.Min) && cover.Contains(Canvas.View.Max);
    }
}
