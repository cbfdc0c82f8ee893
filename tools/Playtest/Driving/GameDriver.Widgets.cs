namespace FalseFloor.Playtest;

// The player's eyes for the screens: what can be read, what can be pressed, and pressing it by name.
public sealed partial class GameDriver
{
    /// <summary>The labels on all canvases that are neither hidden nor faded out, also those under a popup.</summary>
    public IReadOnlyList<Label> Labels => [.. ShownWidgets<Label>().Where(label => label.Text.Length > 0 && label.Alpha > 0)];

    /// <summary>The widgets that a click would work right now, without scrolling.</summary>
    public IReadOnlyList<Selectable> Pressable =>
        [.. ShownWidgets<Selectable>().Where(widget => widget.IsInteractable && OpenPointOf(widget) is not null)];

    /// <summary>The <see cref="Pressable"/> widgets, each by its text or else by its object's name.</summary>
    public IReadOnlyList<string> Buttons => [.. Pressable.Select(widget => TextsOf(widget).FirstOrDefault() ?? widget.Name)];

    /// <summary>Every text on the canvases, from the lowest up, without its tags.</summary>
    public IReadOnlyList<string> Texts => [.. Labels.Select(label => label.Layout.PlainText)];

    /// <summary>Clicks the topmost widget with this text, object name or "Ancestor/Name", scrolling to it if need be.</summary>
    /// <exception cref="PlaytestException">There is none, or it is disabled or covered.</exception>
    public void Click(string labelOrName)
    {
        var matches = WidgetsCalled(labelOrName);
        if (FirstOpen(matches) is not { } widget)
        {
            string reason = matches.Count == 0 ? "it is not showing" : WhyClosed(matches[0]);
            throw new PlaytestException($"Cannot click '{labelOrName}': {reason}. Buttons: {string.Join(", ", Buttons)}.");
        }
        Click(widget);
    }

    public void Click(Component widget) =>
        ClickAt(OpenPointOf(widget) ?? throw new PlaytestException($"Cannot click {widget}: {WhyClosed(widget)}."));

    public bool CanClick(string labelOrName) => FirstOpen(WidgetsCalled(labelOrName)) is not null;

    /// <summary>Waits for whatever covers the widget to go, and clicks it.</summary>
    public void ClickWhenReady(string labelOrName, float seconds = 20)
    {
        WaitUntil(() => CanClick(labelOrName), seconds, $"'{labelOrName}' to be clickable");
        Click(labelOrName);
    }

    /// <summary>Live components on canvases that are not faded out, from the lowest canvas up.</summary>
    static IEnumerable<T> ShownWidgets<T>() where T : class => Canvas.Layers.ToList()
        .SelectMany(canvas => canvas.GetComponentsInChildren<T>())
        .Distinct()
        .Where(widget => widget is Component { IsActiveAndEnabled: true } component && !IsFadedOut(component.Transform));

    static bool IsFadedOut(Transform? node) =>
        node is not null && (node.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } || IsFadedOut(node.Parent));

    static IEnumerable<string> TextsOf(Component widget) =>
        widget.GetComponentsInChildren<Label>().Select(label => label.Layout.PlainText).Where(text => text is not "");

    static List<Component> WidgetsCalled(string wanted) =>
    [
        .. ShownWidgets<IPointerHandler>().Where(handler => handler is IClickHandler or IPressHandler).Cast<Component>().Reverse()
            .Where(widget => HasPath(widget.Transform, wanted) || TextsOf(widget).Contains(wanted, StringComparer.OrdinalIgnoreCase))
            .OrderBy(widget => widget.GetComponentsInChildren<IPointerHandler>().Count),
    ];

    static bool HasPath(Transform? node, string path)
    {
        int slash = path.LastIndexOf('/');
        if (node?.GameObject.Name != path[(slash + 1)..])
            return false;

        for (var ancestor = node.Parent; slash >= 0 && ancestor is not null; ancestor = ancestor.Parent)
        {
            if (HasPath(ancestor, path[..slash]))
                return true;
        }
        return slash < 0;
    }

    static Component? FirstOpen(List<Component> widgets)
    {
        var usable = widgets.FindAll(widget => widget is not Selectable { IsInteractable: false });
        return usable.Find(widget => OpenPointOf(widget) is not null) ?? usable.Find(OpensByScrolling);
    }

    static bool OpensByScrolling(Component widget)
    {
        if (widget.GetComponentInParent<ScrollView>() is not { } view || OpenPointOf(view, orDescendant: true) is null)
            return false;

        view.CenterOn(widget.Transform);
        return OpenPointOf(widget) is not null;
    }

    /// <summary>A pixel at which the pointer reaches the widget: its middle or, as for a backdrop, somewhere near a corner.</summary>
    internal static Vector2? OpenPointOf(Component widget, bool orDescendant = false)
    {
        var canvas = widget.GetComponentInParent<Canvas>()!;
        var box = widget.RectTransform.Rect;
        foreach (var fraction in (ReadOnlySpan<Vector2>)[new(0.5f), new(0.1f), new(0.9f), new(0.1f, 0.9f), new(0.9f, 0.1f)])
        {
            var pixel = canvas.ToScreen(widget.Transform.TransformPoint(box.Min + box.Size * fraction));
            var hit = new Rect(default, Screen.Size).Contains(pixel) ? HitTest.At(pixel) : null;
            var handler = hit?.GetComponentInParent<IPointerHandler>() as Component;
            if (handler?.GameObject == widget.GameObject || (orDescendant && hit?.Transform.IsWithin(widget.Transform) == true))
                return pixel;
        }
        return null;
    }

    static string WhyClosed(Component widget)
    {
        if (widget is Selectable { IsInteractable: false })
            return "it is disabled";

        var middle = widget.GetComponentInParent<Canvas>()!.ToScreen(widget.RectTransform.WorldRect.Center);
        return HitTest.At(middle) is { } cover && cover != widget.GameObject ? $"'{cover.Name}' covers it" : "the pointer cannot reach it";
    }
}
