namespace FalseFloor.Engine;

/// <summary>What the player is doing in this frame. It changes only between frames, from what <see cref="RawInput"/> was told.</summary>
public static class Input
{
    static readonly KeyState[] s_keys = [.. Enum.GetValues<Key>().Select(key => new KeyState(DeviceOf(key)))];

    public static InputAction Left { get; } = Bind(nameof(Left), Key.Left, Key.A, Key.PadLeft, Key.StickLeft);
    public static InputAction Right { get; } = Bind(nameof(Right), Key.Right, Key.D, Key.PadRight, Key.StickRight);
    public static InputAction Up { get; } = Bind(nameof(Up), Key.Up, Key.W, Key.PadUp, Key.StickUp);
    public static InputAction Down { get; } = Bind(nameof(Down), Key.Down, Key.S, Key.PadDown, Key.StickDown);
    public static InputAction Jump { get; } = Bind(nameof(Jump), Key.Space, Key.W, Key.Up, Key.PadSouth);
    public static InputAction Submit { get; } = Bind(nameof(Submit), Key.Enter, Key.PadSouth);
    public static InputAction Back { get; } = Bind(nameof(Back), Key.Escape, Key.PadEast, Key.PadStart);

    /// <summary>Any key, gamepad button or click.</summary>
    public static InputAction AnyKey { get; } = new(nameof(AnyKey), s_keys);

    public static IReadOnlyList<InputAction> Actions { get; } = [Left, Right, Up, Down, Jump, Submit, Back, AnyKey];

    /// <summary>The held direction: -1, 0 or 1 on each axis, with Y up.</summary>
    public static Vector2 Move => new(InputAction.Axis(Left, Right), InputAction.Axis(Down, Up));

    /// <summary>One step through a menu when a direction is pressed, repeating while it is held; otherwise zero.</summary>
    public static Vector2Int Navigate => Pulse(Down, Up) is not 0 and var y ? new(0, y) : new(Pulse(Left, Right), 0);

    /// <summary>The mouse button, which stands for the finger.</summary>
    public static KeyState Pointer => Of(Key.MouseLeft);

    /// <summary>In screen pixels, from the lower left corner.</summary>
    public static Vector2 PointerPosition { get; internal set; } = new(-1);

    public static bool PointerMoved { get; internal set; }

    /// <summary>The notches turned in this frame; Y is positive away from the player.</summary>
    public static Vector2 Wheel { get; internal set; }

    /// <summary>The text typed in this frame.</summary>
    public static string TypedText { get; internal set; } = "";

    /// <summary>Set by a text field while it is edited: the host then delivers text, and letters and Space stop acting as keys.</summary>
    public static bool IsTyping { get; set; }

    public static InputDevice LastDevice { get; internal set; }

    public static KeyState Of(Key key) => s_keys[(int)key];

    public static InputAction? FindAction(string name) =>
        Actions.FirstOrDefault(action => action.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    static InputAction Bind(string name, params Key[] keys) => new(name, keys.Select(Of));

    static int Pulse(InputAction negative, InputAction positive) => (positive.Repeated ? 1 : 0) - (negative.Repeated ? 1 : 0);

    static InputDevice DeviceOf(Key key) => key switch
    {
        Key.MouseLeft or Key.MouseRight => InputDevice.Pointer,
        >= Key.PadSouth => InputDevice.Gamepad,
        _ => InputDevice.Keyboard,
    };
}
