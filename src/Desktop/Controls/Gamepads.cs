namespace FalseFloor.Desktop;

/// <summary>The gamepads, as they come and go. Any of them plays, and the one used last rumbles.</summary>
sealed unsafe class Gamepads
{
    // The gap between the two keeps a stick that rests near the threshold from chattering.
    const float PressTilt = 0.45f;
    const float ReleaseTilt = 0.3f;

    readonly HashSet<(SDL_JoystickID Pad, Key Key)> _held = [];
    SDL_JoystickID _lastUsed;

    /// <summary>Gamepads that are already plugged in are then announced like any that come later.</summary>
    public static void Start()
    {
        if (!SdlLibrary.TryStart(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads cannot be used: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(next.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Remove(next.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when KeyMap.Of(next.gbutton.Button) is { } key:
                Set(next.gbutton.which, key, next.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when next.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                Tilt(next.gaxis, Key.StickLeft, Key.StickRight);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when next.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                Tilt(next.gaxis, Key.StickUp, Key.StickDown);
                break;
        }
    }

    /// <summary>A gamepad that lies on the desk while the keyboard plays stays still.</summary>
    public void Rumble(float low, float high, float seconds)
    {
        if (Input.LastDevice == InputDevice.Gamepad && SDL_GetGamepadFromID(_lastUsed) is not null and var pad)
            SDL_RumbleGamepad(pad, MotorSpeed(low), MotorSpeed(high), (uint)TimeSpan.FromSeconds(seconds).TotalMilliseconds);
    }

    static ushort MotorSpeed(float strength) => (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);

    void Remove(SDL_JoystickID pad)
    {
        foreach (var key in Enum.GetValues<Key>())
            Set(pad, key, down: false);
        SDL_CloseGamepad(SDL_GetGamepadFromID(pad));
    }

    void Tilt(in SDL_GamepadAxisEvent axis, Key negative, Key positive)
    {
        float tilt = (float)axis.value / short.MaxValue;
        Lean(axis.which, negative, -tilt);
        Lean(axis.which, positive, tilt);
    }

    void Lean(SDL_JoystickID pad, Key key, float tilt) => Set(pad, key, tilt > (_held.Contains((pad, key)) ? ReleaseTilt : PressTilt));

    void Set(SDL_JoystickID pad, Key key, bool down)
    {
        if (!(down ? _held.Add((pad, key)) : _held.Remove((pad, key))))
            return;

        _lastUsed = pad;
        RawInput.SetKey(key, down);
    }
}
