namespace FalseFloor.Desktop;

/// <summary>
/// Draws on the processor and copies the picture into the window, for a machine without OpenGL. A frame that looks as the
/// last did is left as the window shows it, which costs nothing, unless the window has lost it.
/// </summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    const int MostBoxes = 16;

    readonly SDL_Rect[] _boxes = new SDL_Rect[MostBoxes];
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
        if (Graphics.ChangedArea is not null && Graphics.ChangedAreas.Length <= _boxes.Length && !_exposed)
        {
            // Only what changed is copied and sent, which for a few small changes is far less than the whole window.
            var boxes = Graphics.ChangedAreas;
            int count = boxes.Length;
            for (int i = 0; i < count; i++)
            {
                var changed = boxes[i];
                _boxes[i] = new SDL_Rect { x = changed.Corner.X, y = _picture.Size.Y - changed.Corner.Y - changed.Size.Y, w = changed.Size.X, h = changed.Size.Y };
                fixed (SDL_Rect* box = &_boxes[i])
                    SDL_BlitSurface(source.Handle, box, target, box);
            }
            if (count > 0)
            {
                fixed (SDL_Rect* sent = _boxes)
                    SDL_UpdateWindowSurfaceRects(window, sent, count);
            }
            return;
        }

        SDL_BlitSurface(source.Handle, null, target, null);
        SDL_UpdateWindowSurface(window);
        _exposed = false;
    }

    public void Dispose() => _picture.Dispose();
}
