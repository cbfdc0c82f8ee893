using System.Runtime.InteropServices;

namespace FalseFloor.Desktop;

/// <summary>Draws with OpenGL.</summary>
sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GlSurface surface) : IPresenter
{
    const int ChannelBits = 8;
    const uint GlRenderer = 0x1F01;

    /// <summary>Set to 1, it draws with OpenGL even where that is only emulated, as a check of the OpenGL path needs.</summary>
    const string AllowEmulatedVariable = "FALSE_FLOOR_EMULATED_GL";

    // Renderers that draw on the processor. Drawing there directly is several times cheaper, and keeps a still window from
    // taking a whole core.
    static readonly string[] s_emulations = ["llvmpipe", "softpipe", "software rasterizer", "swiftshader", "gdi generic"];

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <param name="refusal">Why it was not used, when OpenGL works but is only emulated.</param>
    public static GlPresenter? TryCreate(SDL_Window* window, out string? refusal)
    {
        refusal = null;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        if (EmulatedRenderer() is { } emulation && Environment.GetEnvironmentVariable(AllowEmulatedVariable) != "1")
        {
            refusal = $"OpenGL is only emulated here ({emulation}), so the processor draws the game.";
            SDL_GL_DestroyContext(context);
            return null;
        }

        if (GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name)) is not { } surface)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, context, surface);
    }

    static string? EmulatedRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string? name = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        return name is not null && Array.Exists(s_emulations, emulation => name.Contains(emulation, StringComparison.OrdinalIgnoreCase))
            ? name
            : null;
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
