namespace FalseFloor.Engine;

/// <summary>Draws a frame: the cameras by depth, and then the overlays. The game runs the same whether or not it is drawn.</summary>
public static class Graphics
{
    static readonly List<IOverlay> s_overlays = [];
    static readonly List<IOverlay> s_sortedOverlays = [];
    static readonly List<Camera> s_screenCameras = [];
    static readonly FrameKeeper s_keeper = new();
    static readonly Action<Painter, FrameItems> s_look = Look;
    static readonly Action<Painter, FrameItems> s_drawItems = DrawItems;

    /// <summary>For a frame-rate display only: nothing that the game does may depend on it.</summary>
    public static int FramesDrawn { get; private set; }

    /// <summary>
    /// How many frames drawn whole over the last left the target as it was beneath a see-through picture's opaque boxes, as
    /// under a cabinet over turning rays, copying the picture there only where it was mended.
    /// </summary>
    public static int HiddenLeftAsWas { get; internal set; }

    public static void AddOverlay(IOverlay overlay)
    {
        if (!s_overlays.Contains(overlay))
            s_overlays.Add(overlay);
    }

    /// <summary>
    /// Draws on the processor, into a texture of the screen's size. What has looked the same for a few frames is copied from
    /// a picture of it. False when the texture holds this very frame already, from the last time, and was left as it was.
    /// </summary>
    public static bool Draw(RenderTexture target)
    {
        DrawTextures();
        var background = PlanScreen(target.Size);
        if (!s_keeper.Plan(target, background, s_look))
        {
            FramesDrawn++;
            return false;
        }

        // A kept picture is copied over the whole target in its place, so the target need not be cleared first.
        var painter = s_keeper.ChangedArea is null && !s_keeper.CopiesOverAll ? target.Begin(background) : target.Continue();
        s_keeper.Draw(target, painter, background, s_drawItems);
        painter.End();
        FramesDrawn++;
        return true;
    }

    /// <summary>
    /// Draws a frame of the caller's own in place of the game's, counted as a frame, so that the copies of sprites that it
    /// draws steadily are made as they are in play; for a bare loop to compare the game's frames with.
    /// </summary>
    public static void DrawOwn(RenderTexture target, Action<Painter> draw)
    {
        target.Paint(draw);
        FramesDrawn++;
    }

    /// <summary>
    /// The box of the target, in pixels from its lower left corner, outside which the last frame drawn on the processor left
    /// every pixel as it was; null when it drew all of it.
    /// </summary>
    public static PixelBox? ChangedArea => s_keeper.ChangedArea;

    /// <summary>
    /// The boxes, apart from each other, that hold every pixel that the last frame drawn on the processor changed, when
    /// <see cref="ChangedArea"/> is the box around them; empty when it is null. A window need send only these.
    /// </summary>
    public static ReadOnlySpan<PixelBox> ChangedAreas => s_keeper.ChangedAreas;

    /// <summary>Draws with OpenGL at the screen's size. The host swaps the buffers afterwards.</summary>
    public static void Draw(GlSurface target)
    {
        DrawTextures();
        DrawScreen(target.Begin(PlanScreen(Screen.Size)));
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
        PictureWork.WaitsForEach = true;
        try
        {
            Draw(texture);
        }
        finally
        {
            PictureWork.WaitsForEach = false;
        }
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

    static void DrawScreen(Painter painter)
    {
        for (int i = 0; i < s_screenCameras.Count; i++)
            s_screenCameras[i].Draw(painter, fillBackground: !HidesTarget(i));

        foreach (var overlay in s_sortedOverlays)
            DrawGuarded(painter, overlay, static (painter, overlay) => overlay.Draw(painter));
        painter.End();
        FramesDrawn++;
    }

    /// <summary>An opaque background of the first camera is the colour that the target was cleared to.</summary>
    static bool HidesTarget(int camera) => camera == 0 && s_screenCameras[0].BackgroundColor.A >= 1;

    /// <summary>Adds each camera and each overlay's items to the frame's, as the frame would draw them.</summary>
    static void Look(Painter painter, FrameItems items)
    {
        for (int i = 0; i < s_screenCameras.Count; i++)
            s_screenCameras[i].Look(painter, items, fillBackground: !HidesTarget(i));

        foreach (var overlay in s_sortedOverlays)
        {
            int depth = painter.Depth;
            painter.Save();
            try
            {
                overlay.Look(painter, items);
            }
            catch (Exception)
            {
                // Drawing it will report the fault; until it stops, the frame cannot be told from the last.
                items.Add(null);
            }
            painter.RestoreTo(depth);
        }
    }

    /// <summary>Draws the frame's items that are asked for. The cameras have put their renderers in order while looking.</summary>
    static void DrawItems(Painter painter, FrameItems items)
    {
        for (int i = 0; i < s_screenCameras.Count; i++)
            s_screenCameras[i].Draw(painter, items, fillBackground: !HidesTarget(i));

        foreach (var overlay in s_sortedOverlays)
            DrawGuarded(painter, overlay, items, static (painter, overlay, items) => overlay.Draw(painter, items));
    }

    static void DrawGuarded<T>(Painter painter, T thing, FrameItems items, Action<Painter, T, FrameItems> draw)
    {
        int depth = painter.Depth;
        painter.Save();
        try
        {
            draw(painter, thing, items);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        painter.RestoreTo(depth);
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
