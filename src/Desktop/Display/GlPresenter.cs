namespace FalseFloor.Desktop;

/// <summary>Draws with OpenGL.</summary>
sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GlSurface surface) : IPresenter
{
    const int ChannelBits = 8;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        if (GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name)) is not { } surface)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, surface);
    }

    public void Present()
    {
        Graphics.Draw(surface);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
