namespace FalseFloor.Desktop;

/// <summary>
/// Draws on the processor and copies the picture into the window, for a machine without OpenGL. A frame that looks as the
/// last did is left as the window shows it, which costs nothing, unless the window has lost it.
/// </summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    RenderTexture _picture = new(Screen.Size);
    bool _exposed = true;

    public void Expose() => _exposed = true;

    public void Present()
    {
        if (_picture.Size != Screen.Size)
        {
            _picture.Dispose();
            _picture = new RenderTexture(Screen.Size);
            _exposed = true;
        }

        if (!Graphics.Draw(_picture) && !_exposed)
            return;

        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        using var source = new PictureSurface(_picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (Graphics.ChangedArea is { } changed && !_exposed)
        {
            // Only what changed is copied and sent, which for a small change is far less than the whole window.
            var box = new SDL_Rect { x = changed.Corner.X, y = _picture.Size.Y - changed.Corner.Y - changed.Size.Y, w = changed.Size.X, h = changed.Size.Y };
            if (box.w > 0 && box.h > 0)
            {
                SDL_BlitSurface(source.Handle, &box, target, &box);
                SDL_UpdateWindowSurfaceRects(window, &box, 1);
            }
            return;
        }

        SDL_BlitSurface(source.Handle, null, target, null);
        SDL_UpdateWindowSurface(window);
        _exposed = false;
    }

    public void Dispose() => _picture.Dispose();
}
