/*
 * Each pass of Route finds the widget under the pointer, updates the hover, and then takes one of
 * three branches: press, drag or release. A press remembers a separate target for each kind of
 * event, because each may be found on a different ancestor. The later branches work from those
 * remembered targets, and Release clears them. Send delivers every event, converting screen points
 * to the space of the widget's canvas.
 */
namespace FalseFloor.Engine;

/// <summary>Turns the mouse into the events of the pointer handlers, for whichever widget is on top.</summary>
public static class PointerRouter
{
    /// <summary>How far a press may wander, in canvas units, and still be a click.</summary>
    const float DragThreshold = 16;

    // Widgets may move under a resting pointer, but seldom, so that is not checked in every frame.
    const int FramesBetweenIdleChecks = 10;

    static GameObject? s_hovered;
    static GameObject? s_pressed;
    static GameObject? s_clickable;
    static GameObject? s_draggable;
    static bool s_dragging;
    static Vector2 s_pressPosition;
    static Vector2 s_lastPosition;

    public static bool IsOverWidget => HitTest.At(Input.PointerPosition) is not null;

    internal static void Route()
    {
        // A remembered target keeps the router awake, so a release is handled even if the mouse
        // has not moved.
        bool idle = !Input.PointerMoved && !Input.Pointer.Pressed && Input.Wheel == default
            && s_pressed is null && s_clickable is null && s_draggable is null;
        if (idle && Time.FrameCount % FramesBetweenIdleChecks != 0)
            return;

        var hit = HitTest.At(Input.PointerPosition);
        Hover(Nearest<IHoverHandler>(hit));
        if (Input.Pointer.Pressed)
            Press(hit);
        else if (Input.Pointer.Held)
            Drag();
        else
            Release(hit);

        if (Input.Wheel != default)
            Send<IScrollHandler>(Nearest<IScrollHandler>(hit), static (handler, pointer) => handler.OnScroll(pointer));
        s_lastPosition = Input.PointerPosition;
    }

    static void Hover(GameObject? widget)
    {
        if (widget == s_hovered)
            return;

        Send<IHoverHandler>(s_hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        s_hovered = widget;
        Send<IHoverHandler>(widget, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    static void Press(GameObject? hit)
    {
        // The last position is reset too, so the down event carries no movement.
        s_pressPosition = s_lastPosition = Input.PointerPosition;
        s_pressed = Nearest<IPressHandler>(hit);
        s_clickable = Nearest<IClickHandler>(hit);
        s_draggable = Nearest<IDragHandler>(hit);
        Send<IPressHandler>(s_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    static void Drag()
    {
        // Without a drag target a press never turns into a drag, so it may wander any distance and
        // still click if it ends on the same widget.
        if (s_draggable is null || Input.PointerPosition == s_lastPosition)
            return;

        // Positions are in screen units here, so the threshold is scaled: at a scale factor of 2
        // it is 32.
        if (!s_dragging && Vector2.Distance(Input.PointerPosition, s_pressPosition) > DragThreshold * Canvas.ScaleFactor)
        {
            s_dragging = true;
            s_clickable = null;
            // A button inside a scroll view gets its up event as the drag takes over. A widget
            // that handles both keeps its press until the release.
            if (s_pressed != s_draggable)
                LetGo();
            Send<IDragHandler>(s_draggable, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }

        if (s_dragging)
            Send<IDragHandler>(s_draggable, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <summary>
    /// Runs in each routed frame without a press, so it must do nothing once the targets are null.
    /// The order of events is up, end of drag, click.
    /// </summary>
    static void Release(GameObject? hit)
    {
        LetGo();
        if (s_dragging)
            Send<IDragHandler>(s_draggable, static (handler, pointer) => handler.OnEndDrag(pointer));
        // A drag has already cleared the click target, and Send ignores null, so two nulls that
        // match here do no harm.
        if (s_clickable == Nearest<IClickHandler>(hit))
            Send<IClickHandler>(s_clickable, static (handler, pointer) => handler.OnPointerClick(pointer));
        (s_clickable, s_draggable, s_dragging) = (null, null, false);
    }

    static void LetGo()
    {
        Send<IPressHandler>(s_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        s_pressed = null;
    }

    /// <summary>
    /// Climbs from the widget through its parents and returns null past the root. A disabled
    /// handler is passed over in favour of an ancestor's.
    /// </summary>
    static GameObject? Nearest<T>(GameObject? widget) where T : class, IPointerHandler =>
        widget is null || widget.GetComponent<T>() is Component { Enabled: true }
            ? widget
            : Nearest<T>(widget.Transform.Parent?.GameObject);

    static void Send<T>(GameObject? widget, Action<T, PointerEvent> call) where T : IPointerHandler
    {
        // A remembered widget may have been destroyed or taken off its canvas since the last
        // event.
        if (!widget.IsAlive() || widget.GetComponentInParent<Canvas>() is not { } canvas)
            return;

        var position = canvas.FromScreen(Input.PointerPosition);
        var pointer = new PointerEvent(
            position, position - canvas.FromScreen(s_lastPosition), canvas.FromScreen(s_pressPosition), Input.Wheel);
        for (int i = 0; i < widget.Components.Count; i++)
        {
            // Caught for each component, so one failing handler stops neither its siblings nor the
            // router's own bookkeeping.
            try
            {
                if (widget.Components[i] is { Enabled: true } and T handler)
                    call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
