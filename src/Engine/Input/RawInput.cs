namespace FalseFloor.Engine;

/// <summary>
/// Where a host or a test reports what the devices did. Reports take effect in order at the start of a frame, and a key
/// changes at most once a frame, so a tap shorter than a frame is still seen as a press and then a release.
/// </summary>
public static class RawInput
{
    static readonly Queue<Report> s_reports = [];

    // Control as last reported, which may not have taken effect yet: a shortcut is often reported in one go, Control and the
    // letter together, and the letter must not be typed.
    static bool s_controlReported;

    enum Kind
    {
        KeyDown,
        KeyUp,
        PointerMove,
        Wheel,
        Text,
    }

    public static void SetKey(Key key, bool down)
    {
        if (key == Key.Control)
            s_controlReported = down;

        // With Control held a letter is a shortcut, which a text field needs to see.
        bool isText = Input.IsTyping && key is <= Key.Z or Key.Space && !s_controlReported;
        if (!(down && isText))
            Set(Input.Of(key), down);
    }

    /// <summary>In screen pixels, from the lower left corner.</summary>
    public static void MovePointer(Vector2 position) => s_reports.Enqueue(new(Kind.PointerMove, Vector: position));

    public static void Scroll(Vector2 notches) => s_reports.Enqueue(new(Kind.Wheel, Vector: notches));

    public static void Type(string text) => s_reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Lets go of everything, for when the releases will go to another window.</summary>
    public static void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            SetKey(key, down: false);
        foreach (var action in Input.Actions)
            action.Feed(0);
    }

    internal static void Set(KeyState key, bool down) => s_reports.Enqueue(new(down ? Kind.KeyDown : Kind.KeyUp, key));

    internal static void BeginFrame()
    {
        Input.PointerMoved = false;
        Input.Wheel = Vector2.Zero;
        Input.TypedText = "";
        while (s_reports.TryPeek(out var report) && !MustWait(report))
            Apply(s_reports.Dequeue());
    }

    static bool MustWait(in Report report) => report.Kind switch
    {
        Kind.KeyDown or Kind.KeyUp => report.Key!.ChangedThisFrame,

        // A click has to be seen where it happened.
        Kind.PointerMove => Input.Pointer.ChangedThisFrame,
        _ => false,
    };

    static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.KeyDown:
                report.Key!.Set(true);
                Input.LastDevice = report.Key.Device;
                break;
            case Kind.KeyUp:
                report.Key!.Set(false);
                break;
            case Kind.PointerMove:
                Input.PointerMoved |= report.Vector != Input.PointerPosition;
                Input.PointerPosition = report.Vector;
                break;
            case Kind.Wheel:
                Input.Wheel += report.Vector;
                break;
            case Kind.Text:
                Input.TypedText += report.Text;
                break;
        }
    }

    readonly record struct Report(Kind Kind, KeyState? Key = null, Vector2 Vector = default, string? Text = null);
}
