namespace FalseFloor.Engine;

/// <summary>The ring around the focused widget: cream within ink, so that it shows on a dark sky and on a pale panel alike.</summary>
static class FocusRing
{
    const float LightWidth = 9;
    const float DarkWidth = 6;
    const float DefaultRadius = 28;

    /// <summary>All that <see cref="Draw"/> draws from.</summary>
    public static ulong LookOf(Painter painter, Selectable widget)
    {
        var look = new LookHash();
        look.Add(painter.Matrix);
        look.Add(painter.Alpha);
        look.Add(widget.RectTransform.Rect);
        look.Add(widget.GetComponent<Shape>()?.Radius ?? DefaultRadius);
        return look.Value;
    }

    public static void Draw(Painter painter, Selectable widget)
    {
        const float reach = LightWidth + DarkWidth;
        var box = widget.RectTransform.Rect.Grown(reach);
        float radius = (widget.GetComponent<Shape>()?.Radius ?? DefaultRadius) + reach;
        painter.StrokeRoundedRect(box.Grown(-1), radius - 1, reach - 1, Color.Cream);
        painter.StrokeRoundedRect(box, radius, DarkWidth, Color.Ink);
    }
}
