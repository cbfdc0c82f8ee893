namespace FalseFloor.Engine;

/// <summary>Shows the renderers around its position, on the screen or in a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_enabled = [];
    static readonly List<Camera> s_byDepth = [];

    /// <summary>The newest enabled screen camera with the main tag or, failing that, the newest without it.</summary>
    public static Camera? Main =>
        s_enabled.FindLast(camera => camera.TargetTexture is null && camera.GameObject.Tag == MainTag)
        ?? s_enabled.FindLast(camera => camera.TargetTexture is null);

    /// <summary>Half the height of the view, in world units.</summary>
    [Field] public float OrthographicSize { get; set; } = 6.4f;

    /// <summary>A clear background lets the cameras below show through.</summary>
    [Field] public Color BackgroundColor { get; set; } = Color.Ink;

    [Field] public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Higher is drawn later.</summary>
    [Field] public float Depth { get; set; }

    public RenderTexture? TargetTexture { get; set; }
    public Vector2Int PixelSize => TargetTexture?.Size ?? Screen.Size;
    public float Aspect => (float)PixelSize.X / PixelSize.Y;
    public Vector2 ViewSize => new Vector2(Aspect, 1) * 2 * OrthographicSize;

    /// <summary>What it sees of the world, leaving its rotation aside.</summary>
    public Rect ViewRect => Rect.FromCenter(Transform.Position, ViewSize);

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToPixels(PixelSize));

    public Vector2 ScreenToWorldPoint(Vector2 screen) => ViewportToWorldPoint(screen / PixelSize);

    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        Transform.Position + ((viewport - new Vector2(0.5f)) * ViewSize).Rotated(Transform.Rotation);

    /// <summary>Draws its view into a texture now, also while it is disabled.</summary>
    public void Render(RenderTexture target)
    {
        var painter = target.Begin(Color.Clear);
        Draw(painter);
        painter.End();
    }

    internal static List<Camera> ByDepth()
    {
        s_byDepth.Clear();
        s_byDepth.AddRange(s_enabled);
        s_byDepth.SortStably(camera => camera.Depth);
        return s_byDepth;
    }

    /// <summary>Leaves out the background on a target that has been cleared to it already.</summary>
    internal void Draw(Painter painter, bool fillBackground = true)
    {
        painter.Save();
        if (fillBackground)
            painter.Fill(BackgroundColor);
        painter.Matrix = ViewMatrix(painter.Size);
        Renderer.DrawAll(painter, CullingMask);
        painter.Restore();
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>
    /// Adds what <see cref="Draw(Painter, FrameItems, bool)"/> would draw on this painter to the frame's items: the background,
    /// and each renderer apart, so that a player idling on a still stage changes the frame only around the player.
    /// </summary>
    internal void Look(Painter painter, FrameItems items, bool fillBackground)
    {
        var look = new LookHash();
        look.Add(painter.Size);
        look.Add(fillBackground);
        look.Add(fillBackground ? BackgroundColor : default);
        items.Add(look.Value);

        painter.Save();
        painter.Matrix = ViewMatrix(painter.Size);
        Renderer.LookEach(painter, CullingMask, items);
        painter.Restore();
    }

    /// <summary>Draws those of the items that <see cref="Look"/> added that the frame asks for.</summary>
    internal void Draw(Painter painter, FrameItems items, bool fillBackground)
    {
        painter.Save();
        if (items.Take() && fillBackground)
            painter.Fill(BackgroundColor);
        painter.Matrix = ViewMatrix(painter.Size);
        Renderer.DrawEach(painter, CullingMask, items);
        painter.Restore();
    }

    // The world's origin is kept on a whole pixel, so that cached pictures can be copied without resampling.
    Matrix3x2 ViewMatrix(Vector2Int pixels)
    {
        var view = WorldToPixels(pixels);
        view.Translation = Vector2.Round(view.Translation);
        return view;
    }

    Matrix3x2 WorldToPixels(Vector2 pixels) => Matrix3x2.CreateTranslation(-Transform.Position)
        * Maths.Rotation(-Transform.Rotation)
        * Matrix3x2.CreateScale(pixels.Y / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(pixels / 2);
}
