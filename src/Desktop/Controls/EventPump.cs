/*
 * Empties SDL's event queue and turns each event into calls on the engine, the window or the
 * gamepads. Every event passes through the window handler, the keyboard and mouse handler and the
 * gamepads in turn, and each ignores the types it has no case for. Keys and mouse buttons end in
 * SetKey, which logs a press before passing it on. The host pumps before it steps the game, so the
 * steps see fresh input.
 */
namespace FalseFloor.Desktop;

/// <summary>Tells the engine what the system says has happened since the last frame.</summary>
sealed class EventPump(GameWindow window, Gamepads gamepads)
{
    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next);
            HandleKeyboardAndMouse(next);
            gamepads.Handle(next);
        }
    }

    void HandleWindow(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocused(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.SetPaused(true);
                break;
            // A minimised window can come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(false);
                break;

            // Some systems hand a link to a running program as if it were dropped on the window.
            case SDL_EventType.SDL_EVENT_DROP_FILE or SDL_EventType.SDL_EVENT_DROP_TEXT:
                if (next.drop.GetData() is { } link && link.Contains("://", StringComparison.Ordinal))
                    Device.DeliverLink(link);
                break;
        }
    }

    void HandleKeyboardAndMouse(in SDL_Event next)
    {
        switch (next.Type)
        {
            // Repeats from a held key are dropped, so holding it gives one press and one release.
            // Text still repeats, because it arrives as its own event.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !next.key.repeat:
                HandleKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                RawInput.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                RawInput.MovePointer(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                RawInput.MovePointer(window.ToScreen(next.button.x, next.button.y));
                // The pointer has already been moved to the event's own position, so the press
                // counts where the click happened.
                SetKey(next.button.Button == SDLButton.SDL_BUTTON_LEFT ? Key.MouseLeft : Key.MouseRight, next.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                RawInput.Scroll(new(next.wheel.x, next.wheel.y));
                break;
        }
    }

    void HandleKey(in SDL_KeyboardEvent key)
    {
        // F11 never reaches the engine. Its press toggles full screen and its release does
        // nothing.
        if (key.scancode != SDL_Scancode.SDL_SCANCODE_F11)
            SetKey(KeyMap.Of(key.scancode), key.down);
        else if (key.down)
            window.ToggleFullScreen();
    }

    static void SetKey(Key key, bool down)
    {
        // What is typed into a field stays out of the log.
        if (down && !Input.IsTyping)
            Log.Debug($"Key down: {key}");
        RawInput.SetKey(key, down);
    }
}
