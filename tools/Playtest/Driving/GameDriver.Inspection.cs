namespace FalseFloor.Playtest;

// A proofreader's eye for the screens.
public sealed partial class GameDriver
{
    // Rounding and the tail of a springy animation are no fault.
    const float EdgeTolerancePixels = 2;

    /// <summary>
    /// One sentence for each text that overflows or lacks a glyph, each button that is off the screen, and each control that
    /// touches another or a small picture.
    /// </summary>
    public List<string> FindLayoutProblems()
    {
        var labels = ShownWidgets<Label>().ToList();
        var overflowing = labels.Where(label => label.Overflows)
            .Select(label => $"The text '{label.Layout.PlainText}' overflows {label}.");
        var unwritable = Scenes.FindAll<ITextComponent>().Where(text => text.Layout.MissingCharacters is not "")
            .Select(text => $"The font of {text} has no glyph for '{text.Layout.MissingCharacters}'.");
        var offScreen = ShownWidgets<Selectable>().Where(IsOffScreen).Select(widget => $"{widget} is off the screen.");
        return [.. overflowing, .. unwritable, .. offScreen, .. FindTouches()];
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
}
