using FalseFloor.Game;

namespace FalseFloor.Desktop;

/// <summary>SDL, from its start to its end. Only the display is required; other devices start when they are wanted.</summary>
sealed class SdlLibrary : IDisposable
{
    SdlLibrary() { }

    /// <exception cref="LaunchException">There is no display.</exception>
    public static SdlLibrary Start()
    {
        SDL_SetAppMetadata(GameInfo.Title, Application.Version, "falsefloor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With this extension on, a quick click arrives twice under window managers that replay clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        PreferRealDisplays();
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new SdlLibrary()
            : throw new LaunchException($"{GameInfo.Title} needs a display and found none ({SDL_GetError()}).");
    }

    /// <summary>Starts a kind of device that the game can do without.</summary>
    public static bool TryStart(SDL_InitFlags subsystem) => SDL_WasInit(subsystem) != 0 || SDL_InitSubSystem(subsystem);

    public void Dispose() => SDL_Quit();

    /// <summary>Left to itself, SDL would settle for an invisible display. The player's own SDL_VIDEO_DRIVER still wins.</summary>
    static void PreferRealDisplays()
    {
        if (!OperatingSystem.IsLinux())
            return;

        bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
    }
}
