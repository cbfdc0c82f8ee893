using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// The one surface that everything draws on. Y points up; it starts in screen pixels, from the lower left corner.
/// The transform, alpha, clips and masks last until the matching <see cref="Restore"/>.
/// </summary>
public sealed partial class Painter
{
    readonly Stack<State> _saved = [];
    readonly SKPaint _paint = new() { IsAntialias = true };
    SKCanvas _canvas = null!;
    State _state;
    Matrix3x2 _screenToDevice;

    internal Painter() { }

    /// <summary>The size of the target in pixels.</summary>
    public Vector2Int Size { get; private set; }

    /// <summary>From the present space to screen pixels.</summary>
    public Matrix3x2 Matrix
    {
        get => _state.Matrix;
        set => _state.Matrix = value;
    }

    /// <summary>Multiplies the alpha of all that is drawn.</summary>
    public float Alpha
    {
        get => _state.Alpha;
        set => _state.Alpha = value;
    }

    /// <summary>How many pixels one unit of the present space covers, along its longer axis.</summary>
    public float PixelScale => MathF.Max(AxisScale.X, AxisScale.Y);

    /// <summary>A box in the present space that holds the whole target.</summary>
    public Rect VisibleRect => Matrix3x2.Invert(Matrix, out var inverse) ? new Rect(default, Size).Transformed(inverse) : default;

    /// <summary>The box of target pixels, counted from the lower left corner, outside which the present clip lets nothing be drawn.</summary>
    public PixelBox ClipBounds
    {
        get
        {
            var clip = _canvas.DeviceClipBounds;
            return new PixelBox(new(clip.Left, Size.Y - clip.Bottom), new(clip.Width, clip.Height));
        }
    }

    /// <summary>The canvas, set to the present space (so Y is up). Whoever draws on it applies <see cref="Alpha"/>.</summary>
    internal SKCanvas Canvas => CanvasIn(Matrix3x2.Identity);

    /// <summary>From the world to screen pixels, for the camera that is drawing.</summary>
    internal Matrix3x2 WorldMatrix { get; set; }

    /// <summary>Whether it draws into pixels in memory, as opposed to through OpenGL.</summary>
    internal bool OnProcessor { get; private set; }

    internal int Depth => _saved.Count;

    Vector2 AxisScale => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    public void Save()
    {
        _saved.Push(_state);
        _state.Mask = null;
        _state.CanvasDepth = _canvas.Save();
    }

    public void Restore()
    {
        if (_state.Mask is { } mask)
            ApplyMask(mask);
        _canvas.RestoreToCount(_state.CanvasDepth);
        _state = _saved.Pop();
    }

    /// <summary>Enters a space given in terms of the present one.</summary>
    public void Transform(in Matrix3x2 local) => Matrix = local * Matrix;

    public void Translate(Vector2 offset) => Transform(Matrix3x2.CreateTranslation(offset));

    public void Scale(Vector2 scale) => Transform(Matrix3x2.CreateScale(scale));

    public void Scale(float scale) => Scale(new Vector2(scale));

    /// <summary>
    /// Starts drawing on the canvas; with <paramref name="pixels"/>, the address of the pixels that it draws into, rows
    /// without gaps, which the painter may then blend into itself.
    /// </summary>
    internal void Begin(SKCanvas canvas, Vector2Int size, bool onProcessor = true, nint pixels = 0)
    {
        CachedImage.NextPass();
        (_canvas, Size, OnProcessor) = (canvas, size, onProcessor);
        _screenToDevice = new Matrix3x2(1, 0, 0, -1, 0, size.Y);
        _state = new State { Matrix = Matrix3x2.Identity, Alpha = 1 };
        BeginRows(pixels);
        Save();
    }

    internal void End()
    {
        Flush();
        RestoreTo(0);
    }

    internal void RestoreTo(int depth)
    {
        while (Depth > depth)
            Restore();
    }

    SKCanvas CanvasIn(in Matrix3x2 local)
    {
        Flush();
        var matrix = (local * Matrix * _screenToDevice).ToSkia();
        _canvas.SetMatrix(in matrix);
        return _canvas;
    }

    SKColor Faded(Color color) => color.WithAlpha(color.A * Alpha).ToSkia();

    struct State
    {
        public Matrix3x2 Matrix;
        public float Alpha;
        public int CanvasDepth;
        public PendingMask? Mask;

        /// <summary>Where the clip, as boxes of whole pixels, is kept: see <see cref="ClipBoxes"/>.</summary>
        public int ClipFrom, ClipCount;

        /// <summary>Whether the painter may blend into the target's pixels: it knows the clip, and no layer is open.</summary>
        public bool Direct;
    }
}
