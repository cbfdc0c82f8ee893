using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>Shows the renderers around its position, on the screen or in a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_enabled = [];
    static readonly List<Camera> s_byDepth = [];

    Painter? _keeper;
    SKSurface? _kept;
    StillFrames _still;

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
    /// <param name="sorted">Whether the renderers were put in order already in this frame.</param>
    internal void Draw(Painter painter, bool fillBackground = true, bool sorted = false)
    {
        painter.Save();
        if (fillBackground)
            painter.Fill(BackgroundColor);
        painter.Matrix = ViewMatrix(painter.Size);
        Renderer.DrawAll(painter, CullingMask, sorted);
        painter.Restore();
    }

    /// <summary>
    /// Draws over the whole target, which its opaque background hides. While nothing that it shows changes, as behind a
    /// popup that stops the stage, it copies a picture of the last frame: on the processor that is many times faster.
    /// </summary>
    internal void DrawWhole(Painter painter)
    {
        // The look takes in the target's size, so a picture that it matches has that size.
        var step = _still.Next(LookAt(painter), hasPicture: _kept is not null);
        if (step == StillFrames.Step.Draw)
        {
            Draw(painter, fillBackground: false, sorted: true);
            return;
        }
        if (step == StillFrames.Step.MakePicture)
            Keep(painter.Size);
        painter.Blit(_kept!, replace: true);
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        _kept?.Dispose();
        _kept = null;
        _still.Forget();
    }

    void Keep(Vector2Int size)
    {
        _keeper ??= new Painter();
        if (_kept is null || _keeper.Size != size)
        {
            _kept?.Dispose();
            _kept = Skia.CreateSurface(size.X, size.Y);
        }

        _kept.Canvas.Clear(BackgroundColor.ToSkia());
        _keeper.Begin(_kept.Canvas, size);
        Draw(_keeper, fillBackground: false, sorted: true);
        _keeper.End();
    }

    /// <summary>Sums up all that the camera would draw; null when some of it cannot be told.</summary>
    ulong? LookAt(Painter painter)
    {
        painter.Save();
        painter.Matrix = ViewMatrix(painter.Size);
        try
        {
            if (BackgroundColor.A < 1 || Renderer.LookOfAll(painter, CullingMask) is not { } renderers)
                return null;

            var look = new LookHash();
            look.Add(renderers);
            look.Add(painter.Size);
            look.Add(BackgroundColor);
            return look.Value;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
        finally
        {
            painter.Restore();
        }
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
