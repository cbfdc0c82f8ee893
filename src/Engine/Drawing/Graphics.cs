namespace FalseFloor.Engine;

/// <summary>Draws a frame: the cameras by depth, and then the overlays. The game runs the same whether or not it is drawn.</summary>
public static class Graphics
{
    static readonly List<IOverlay> s_overlays = [];
    static readonly List<IOverlay> s_sortedOverlays = [];

    /// <summary>For a frame-rate display only: nothing that the game does may depend on it.</summary>
    public static int FramesDrawn { get; private set; }

    public static void AddOverlay(IOverlay overlay)
    {
        if (!s_overlays.Contains(overlay))
            s_overlays.Add(overlay);
    }

    /// <summary>Draws on the processor, into a texture of the screen's size.</summary>
    public static void Draw(RenderTexture target)
    {
        DrawTextures();
        DrawScreen(target.Begin(Color.Ink));
    }

    /// <summary>Draws with OpenGL at the screen's size. The host swaps the buffers afterwards.</summary>
    public static void Draw(GlSurface target)
    {
        DrawTextures();
        DrawScreen(target.Begin(Color.Ink));
        target.Flush();
    }

    /// <summary>A new picture of the screen, which the caller disposes of.</summary>
    public static RenderTexture Capture()
    {
        var texture = new RenderTexture(Screen.Size);
        Draw(texture);
        return texture;
    }

    static void DrawTextures()
    {
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.TargetTexture is { IsDisposed: false } texture)
                camera.Render(texture);
        }
    }

    static void DrawScreen(Painter painter)
    {
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.TargetTexture is null)
                camera.Draw(painter);
        }

        s_sortedOverlays.Clear();
        s_sortedOverlays.AddRange(s_overlays);
        s_sortedOverlays.SortStably(overlay => overlay.SortingOrder);
        foreach (var overlay in s_sortedOverlays)
            DrawGuarded(painter, overlay, static (painter, overlay) => overlay.Draw(painter));
        painter.End();
        FramesDrawn++;
    }

    /// <summary>Whatever one thing does to the painter, or throws, the next finds it as it was.</summary>
    internal static void DrawGuarded<T>(Painter painter, T thing, Action<Painter, T> draw)
    {
        int depth = painter.Depth;
        painter.Save();
        try
        {
            draw(painter, thing);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        painter.RestoreTo(depth);
    }
}
