namespace FalseFloor.Engine;

/// <summary>
/// The widget that the keyboard and the gamepad work. It is never stored, but follows from what is in reach and what the
/// player picked last, so a popup takes the focus when it opens and gives it back when it closes without being told.
/// </summary>
public static class Focus
{
    static long s_lastStamp;
    static bool s_mouseInUse;

    /// <summary>Raised when an arrow moves the focus, for its sound.</summary>
    public static event Action? Moved;

    public static Selectable? Current
    {
        get
        {
            Reach.Survey();
            if (Reach.Widgets.Count == 0)
                return null;

            var top = Canvas.Of(Reach.Widgets[0]);
            return LastPicked(top) ?? FocusSearch.Likeliest(Reach.Widgets, top);
        }
    }

    /// <summary>False while any blocker covers the stage, or a text is being typed.</summary>
    public static bool WorldHasKeys
    {
        get
        {
            Reach.Survey();
            return Reach.BlockingLayer < 0 && !Input.IsTyping;
        }
    }

    /// <summary>The widget that wears the ring, which is put away from a click until the next key.</summary>
    internal static Selectable? Ringed => s_mouseInUse ? null : Current;

    /// <summary>Gives a widget the focus for whenever it is in reach, and scrolls it into sight.</summary>
    public static void Select(Selectable widget)
    {
        Pick(widget);
        widget.GetComponentInParent<ScrollView>()?.Reveal(widget.Transform);
    }

    /// <summary>Moves the focus to a widget as an arrow would: the ring shows on it and the move is heard.</summary>
    public static void MoveTo(Selectable widget)
    {
        s_mouseInUse = false;
        Select(widget);
        Moved.InvokeEach();
    }

    internal static long NextStamp() => ++s_lastStamp;

    internal static void Pick(Selectable widget) => widget.PickedAt = NextStamp();

    internal static void HandleKeys()
    {
        if (Input.AnyKey.Pressed)
            s_mouseInUse = Input.Pointer.Pressed;
        if (Input.IsTyping)
            return;

        if (Input.Navigate is var step && step != default)
            Move(new(step.X, step.Y));
        if (Input.Submit.Pressed && Current is { } focused)
        {
            Input.Submit.Consume();
            Pick(focused);
            focused.Press();
        }
    }

    static Selectable? LastPicked(Canvas? top)
    {
        Selectable? latest = null;
        foreach (var widget in Reach.Widgets)
        {
            if (widget.PickedAt > (latest?.PickedAt ?? top?.ShownAt))
                latest = widget;
        }
        return latest;
    }

    static void Move(Vector2 direction)
    {
        var focused = Current;
        if (focused?.TakeArrow(direction) == true || ScrollReadingMatter(direction) || focused is null)
            return;

        if (FocusSearch.Neighbour(Reach.Widgets, focused, direction) is { } next)
        {
            Select(next);
            Moved.InvokeEach();
        }
        else
        {
            focused.GetComponentInParent<ScrollView>()?.Nudge(direction);
        }
    }

    /// <summary>A list with nothing to focus could not be read without the mouse, so it gets the arrows until it ends.</summary>
    static bool ScrollReadingMatter(Vector2 direction)
    {
        foreach (var view in Reach.ScrollViews)
        {
            if (!HoldsFocusable(view) && view.Nudge(direction))
                return true;
        }
        return false;
    }

    static bool HoldsFocusable(ScrollView view)
    {
        foreach (var widget in Reach.Widgets)
        {
            if (widget.Transform.IsWithin(view.Transform))
                return true;
        }
        return false;
    }
}
