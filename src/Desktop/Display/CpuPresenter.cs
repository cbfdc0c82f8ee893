namespace FalseFloor.Desktop;

/// <summary>Draws on the processor and copies the picture into the window, for a machine without OpenGL.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    RenderTexture _picture = new(Screen.Size);

    public void Present()
    {
        if (_picture.Size != Screen.Size)
        {
            _picture.Dispose();
            _picture = new RenderTexture(Screen.Size);
        }

        Graphics.Draw(_picture);
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        using var source = new PictureSurface(_picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_BlitSurface(source.Handle, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _picture.Dispose();
}
