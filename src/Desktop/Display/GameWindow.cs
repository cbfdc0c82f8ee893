using FalseFloor.Game;

namespace FalseFloor.Desktop;

/// <summary>The game's window. The game sees its size in real pixels, however dense the display is.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string IconAddress = "skins/Mummy/icon";
    const int IconSide = 128;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* _handle;
    readonly IPresenter _presenter;

    GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        _handle = handle;
        _presenter = presenter;
        SDL_SetWindowMinimumSize(handle, CommandLine.SmallestWindowSide, CommandLine.SmallestWindowSide);
        SDL_ShowWindow(handle);
        FollowSize();
        Log.Info($"Drawing with {(presenter is GlPresenter ? "OpenGL" : "the processor")}.");
    }

    /// <exception cref="LaunchException">No window of any kind can be opened.</exception>
    public static GameWindow Open(Vector2Int size) => TryOpenWithGl(size) ?? OpenWithoutGl(size);

    public void Present() => _presenter.Present();

    /// <summary>The system has lost what the window showed, so the next frame must reach it even if it looks the same.</summary>
    public void Expose() => _presenter.Expose();

    public void FollowSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_handle, &width, &height))
            Screen.Resize(new(width, height));
        _presenter.Resized();
    }

    /// <summary>Takes text only while a field wants it, or an input method would swallow the game's keys.</summary>
    public void FollowTyping()
    {
        if (Input.IsTyping == SDL_TextInputActive(_handle))
            return;

        if (Input.IsTyping)
            SDL_StartTextInput(_handle);
        else
            SDL_StopTextInput(_handle);
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(_handle, !SDL_GetWindowFlags(_handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>From the system's points, counted from the top, to the game's pixels, counted from the bottom.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(_handle);
        return new(x * density, Screen.Height - y * density);
    }

    public void ShowIcon()
    {
        using var picture = new RenderTexture(new(IconSide, IconSide));
        picture.Paint(painter => painter.DrawSprite(Resources.Load<Sprite>(IconAddress), new Rect(Vector2.Zero, new(IconSide)), Color.White));
        using var icon = new PictureSurface(picture, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(_handle, icon.Handle);
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_handle);
    }

    static GameWindow? TryOpenWithGl(Vector2Int size)
    {
        GlPresenter.RequestFormat();
        var handle = SDL_CreateWindow(GameInfo.Title, size.X, size.Y, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? refusal = null;
        if (handle is not null && GlPresenter.TryCreate(handle, out refusal) is { } presenter)
            return new GameWindow(handle, presenter);

        if (refusal is not null)
            Log.Info(refusal);
        else
            Log.Warning($"OpenGL cannot be used, so the processor draws the game. {SDL_GetError()}");
        SDL_DestroyWindow(handle);
        return null;
    }

    static GameWindow OpenWithoutGl(Vector2Int size)
    {
        // Left to itself, SDL would copy the picture through an emulated OpenGL where there is one, at a whole core's cost.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = SDL_CreateWindow(GameInfo.Title, size.X, size.Y, Flags);
        return handle is not null
            ? new GameWindow(handle, new CpuPresenter(handle))
            : throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
    }
}
