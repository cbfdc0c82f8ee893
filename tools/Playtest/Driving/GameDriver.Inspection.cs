namespace FalseFloor.Playtest;

// A proofreader's eye for the screens.
public sealed partial class GameDriver
{
    // Rounding and the tail of a springy animation are no fault.
    const float EdgeTolerancePixels = 2;

    /// <summary>
    /// One sentence for each text that overflows, lacks a glyph or is cut by the edge of the window, each button that is off
    /// the screen, and each control that touches another or a small picture.
    /// </summary>
    public List<string> FindLayoutProblems()
    {
        var labels = ShownWidgets<Label>().ToList();
        var overflowing = labels.Where(label => label.Overflows)
            .Select(label => $"The text '{label.Layout.PlainText}' overflows {label}.");
        var unwritable = Scenes.FindAll<ITextComponent>().Where(text => text.Layout.MissingCharacters is not "")
            .Select(text => $"The font of {text} has no glyph for '{text.Layout.MissingCharacters}'.");
        var offScreen = ShownWidgets<Selectable>().Where(IsOffScreen).Select(widget => $"{widget} is off the screen.");
        var cut = labels.Where(label => label.Layout.PlainText is not "" && label.GetComponent<Selectable>() is null && IsCutByTheEdge(label))
            .Select(label => $"The text '{label.Layout.PlainText}' of {label} is cut by the edge of the window.");
        return [.. overflowing, .. unwritable, .. offScreen, .. cut, .. FindTouches()];
    }

    static bool IsOffScreen(Selectable widget)
    {
        if (widget.GetComponentInParent<ScrollView>() is not null || Canvas.Of(widget) is not { WorldSpace: false } canvas)
            return false;

        var screen = new Rect(Vector2.Zero, Screen.Size).Grown(EdgeTolerancePixels);
        var box = widget.RectTransform.WorldRect;
        var (low, high) = (canvas.ToScreen(box.Min), canvas.ToScreen(box.Max));
        bool isBackdrop = new Rect(low, high).Contains(Vector2.Zero) && new Rect(low, high).Contains(Screen.Size);
        return !isBackdrop && !(screen.Contains(low) && screen.Contains(high));
    }

    // A text wholly beyond the edge is scrolled out of sight; one that the edge cuts in two is clipped.
    static bool IsCutByTheEdge(Label label)
    {
        if (label.GetComponentInParent<ScrollView>() is not null || Canvas.Of(label) is not { WorldSpace: false } canvas)
            return false;

        var box = label.RectTransform.WorldRect;
        var (low, high) = (canvas.ToScreen(box.Min), canvas.ToScreen(box.Max));
        var text = new Rect(Vector2.Min(low, high), Vector2.Max(low, high));
        var inside = new Rect(Vector2.Zero, Screen.Size).Grown(EdgeTolerancePixels);
        bool isSeen = text.Max.X > 0 && text.Max.Y > 0 && text.Min.X < Screen.Size.X && text.Min.Y < Screen.Size.Y;
        return isSeen && !(inside.Contains(text.Min) && inside.Contains(text.Max));
    }
}
