namespace FalseFloor.Engine;

/// <summary>Draws a frame: the cameras by depth, and then the overlays. The game runs the same whether or not it is drawn.</summary>
public static class Graphics
{
    static readonly List<IOverlay> s_overlays = [];
    static readonly List<IOverlay> s_sortedOverlays = [];
    static readonly List<Camera> s_screenCameras = [];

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
        DrawScreen(target.Begin(PlanScreen(target.Size)), keepPictures: true);
    }

    /// <summary>Draws with OpenGL at the screen's size. The host swaps the buffers afterwards.</summary>
    public static void Draw(GlSurface target)
    {
        DrawTextures();
        DrawScreen(target.Begin(PlanScreen(Screen.Size)), keepPictures: false);
        target.Flush();
    }

    /// <summary>
    /// Waits for the pictures that are being made on other threads, so that the next frame is drawn at its best; for a test
    /// or a screenshot that must not depend on how busy the machine is.
    /// </summary>
    public static void FinishPictures() => PictureWork.FinishAll();

    /// <summary>A new picture of the screen, which the caller disposes of.</summary>
    public static RenderTexture Capture()
    {
        var texture = new RenderTexture(Screen.Size);
        Draw(texture);
        return texture;
    }

    /// <summary>
    /// Lists the cameras and overlays that show, and returns the colour to clear the screen to. An overlay that covers the
    /// whole screen hides every camera and overlay below it, so only it and those above it are drawn, over its colour.
    /// </summary>
    static Color PlanScreen(Vector2Int size)
    {
        s_sortedOverlays.Clear();
        s_sortedOverlays.AddRange(s_overlays);
        s_sortedOverlays.SortStably(overlay => overlay.SortingOrder);
        for (int i = s_sortedOverlays.Count - 1; i >= 0; i--)
        {
            if (s_sortedOverlays[i].FindCover(size) is { } cover)
            {
                s_sortedOverlays.RemoveRange(0, i);
                s_screenCameras.Clear();
                return cover;
            }
        }
        return FindScreenCameras();
    }

    /// <summary>
    /// Lists the screen cameras that show, and returns the colour to clear the screen to. A camera's background covers the
    /// whole screen, so an opaque one hides all that lies below it; on the processor each full-screen fill costs as much as
    /// many sprites.
    /// </summary>
    static Color FindScreenCameras()
    {
        s_screenCameras.Clear();
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.TargetTexture is not null)
                continue;
            if (camera.BackgroundColor.A >= 1)
                s_screenCameras.Clear();
            s_screenCameras.Add(camera);
        }
        return s_screenCameras is [{ BackgroundColor: { A: >= 1 } background }, ..] ? background : Color.Ink;
    }

    static void DrawTextures()
    {
        foreach (var camera in Camera.ByDepth())
        {
            if (camera.TargetTexture is { IsDisposed: false } texture)
                camera.Render(texture);
        }
    }

    /// <param name="keepPictures">Whether a still camera is copied from its last frame, which pays only on the processor.</param>
    static void DrawScreen(Painter painter, bool keepPictures)
    {
        // An opaque background of the first camera is the colour that the target was cleared to.
        for (int i = 0; i < s_screenCameras.Count; i++)
        {
            var camera = s_screenCameras[i];
            bool hidesTarget = i == 0 && camera.BackgroundColor.A >= 1;
            if (hidesTarget && keepPictures)
                camera.DrawWhole(painter);
            else
                camera.Draw(painter, fillBackground: !hidesTarget);
        }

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
