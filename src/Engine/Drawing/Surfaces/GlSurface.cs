using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>The default framebuffer of the current OpenGL context, which needs 8 bits for each colour and for the stencil.</summary>
public sealed class GlSurface : IDisposable
{
    const uint Rgba8 = 0x8058;
    const int StencilBits = 8;
    const long CacheBytes = 64 << 20;

    readonly Painter _painter = new();
    readonly GRGlInterface _functions;
    readonly GRContext _context;
    GRBackendRenderTarget? _target;
    SKSurface? _surface;
    Vector2Int _size;

    GlSurface(GRGlInterface functions, GRContext context) => (_functions, _context) = (functions, context);

    /// <summary>Null when this OpenGL cannot be used; draw into a <see cref="RenderTexture"/> then.</summary>
    public static GlSurface? TryCreate(Func<string, nint> getProcAddress)
    {
        // Under X11 the loader answers for EGL names too, with functions that crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : getProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            functions?.Dispose();
            return null;
        }

        context.SetResourceCacheLimit(CacheBytes);
        var surface = new GlSurface(functions, context);
        if (surface.TryResize(Screen.Size))
            return surface;

        surface.Dispose();
        return null;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.Dispose();
        _functions.Dispose();
    }

    internal Painter Begin(Color background)
    {
        if (_size != Screen.Size && !TryResize(Screen.Size))
            throw new InvalidOperationException($"OpenGL cannot draw a picture of {Screen.Width}x{Screen.Height}.");

        var canvas = _surface!.Canvas;
        canvas.Clear(background.ToSkia());
        _painter.Begin(canvas, _size, onProcessor: false);
        return _painter;
    }

    internal void Flush() => _context.Flush();

    bool TryResize(Vector2Int size)
    {
        _surface?.Dispose();
        _target?.Dispose();
        _target = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _size = _surface is null ? default : size;
        return _surface is not null;
    }
}
