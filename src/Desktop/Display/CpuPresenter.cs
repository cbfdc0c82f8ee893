namespace FalseFloor.Desktop;

/// <summary>
/// Draws on the processor and puts the picture in the window, for a machine without OpenGL. Where the window's own picture
/// is laid out as the game draws, the game draws straight into it; otherwise it draws into a picture of its own, which is
/// copied over. A frame that looks as the last did is left as the window shows it, which costs nothing, unless the window
/// has lost it.
/// </summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    const int MostBoxes = 16;
    const int BytesPerPixel = 4;

    readonly SDL_Rect[] _boxes = new SDL_Rect[MostBoxes];
    RenderTexture? _picture;

    // The window's picture that _picture draws into, when it does; the window makes a new one when its size changes.
    SDL_Surface* _drawnInto;
    nint _drawnPixels;
    bool _exposed = true;
    bool _resized;

    public void Expose() => _exposed = true;

    // The window's picture made anew may lie where the last one lay, with nothing in it.
    public void Resized() => _resized = true;

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        var picture = Follow(target);
        if (!Graphics.Draw(picture) && !_exposed)
            return;

        var changed = Graphics.ChangedAreas;
        if (Graphics.ChangedArea is not null && changed.Length <= _boxes.Length && !_exposed)
        {
            // Only what changed is copied and sent, which for a few small changes is far less than the whole window.
            int count = changed.Length;
            for (int i = 0; i < count; i++)
                _boxes[i] = new SDL_Rect { x = changed[i].Corner.X, y = picture.Size.Y - changed[i].Corner.Y - changed[i].Size.Y, w = changed[i].Size.X, h = changed[i].Size.Y };
            if (count == 0)
                return;

            if (_drawnInto is null)
                CopyBoxes(picture, target, count);
            fixed (SDL_Rect* sent = _boxes)
                SDL_UpdateWindowSurfaceRects(window, sent, count);
            return;
        }

        if (_drawnInto is null)
        {
            using var source = new PictureSurface(picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SDL_BlitSurface(source.Handle, null, target, null);
        }
        SDL_UpdateWindowSurface(window);
        _exposed = false;
    }

    public void Dispose() => _picture?.Dispose();

    /// <summary>
    /// The picture to draw this frame into: the window's own where it can be drawn into as it is and has the screen's size,
    /// else one of the presenter's. A new picture is drawn whole and sent whole.
    /// </summary>
    RenderTexture Follow(SDL_Surface* target)
    {
        bool direct = CanDrawInto(target) && target->w == Screen.Width && target->h == Screen.Height;
        bool same = direct ? _drawnInto == target && _drawnPixels == target->pixels : _drawnInto is null;
        if (_picture is not null && same && _picture.Size == Screen.Size && !_resized)
            return _picture;

        _picture?.Dispose();
        _picture = direct ? RenderTexture.Over(Screen.Size, target->pixels) : new RenderTexture(Screen.Size);
        _drawnInto = direct ? target : null;
        _drawnPixels = direct ? target->pixels : 0;
        _exposed = true;
        _resized = false;
        if (direct)
            Log.Debug($"Drawing straight into the window's picture, {Screen.Size}.");
        else
            Log.Debug($"Drawing into a picture of {Screen.Size} and copying it into the window's.");
        return _picture;
    }

    /// <summary>
    /// Whether the window's picture holds its pixels as the game's pictures do: blue, green, red and a fourth byte that the
    /// window ignores, row after row without a gap, in memory that stays put without locking.
    /// </summary>
    static bool CanDrawInto(SDL_Surface* surface) =>
        BitConverter.IsLittleEndian && surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        && surface->pitch == surface->w * BytesPerPixel && surface->pixels != 0 && !SDL_MUSTLOCK(surface);

    void CopyBoxes(RenderTexture picture, SDL_Surface* target, int count)
    {
        using var source = new PictureSurface(picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        for (int i = 0; i < count; i++)
        {
            fixed (SDL_Rect* box = &_boxes[i])
                SDL_BlitSurface(source.Handle, box, target, box);
        }
    }
}
