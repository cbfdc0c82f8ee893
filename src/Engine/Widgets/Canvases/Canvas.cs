namespace FalseFloor.Engine;

/// <summary>
/// The root of a tree of widgets. It spans the screen, with the origin in the middle, in units chosen so that a square of
/// <see cref="SafeSide"/> always shows. A canvas inside another may take its widgets to a sorting order of their own.
/// </summary>
[RunOrder(-10_000)]
public sealed class Canvas : Component
{
    public const float SafeSide = 1080;

    static readonly List<Canvas> s_enabled = [];
    static readonly List<Canvas> s_layers = [];

    /// <summary>Higher orders lie on top; of equals, the one that was enabled last.</summary>
    [Field] public int SortingOrder { get; set; }

    /// <summary>Makes a canvas inside another use its own <see cref="SortingOrder"/>.</summary>
    [Field] public bool OverrideSorting { get; set; }

    /// <summary>Keeps the canvas's own box and pose, and shows it through the camera, sorted among the sprites.</summary>
    [Field] public bool WorldSpace { get; private set; }

    /// <summary>When off, none of its widgets takes the focus, which leaves the keys to the character.</summary>
    [Field] public bool Focusable { get; set; } = true;

    /// <summary>Pixels to a canvas unit.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width, Screen.Height) / SafeSide;

    /// <summary>The screen, in canvas units.</summary>
    public static Rect View => Rect.FromCenter(Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / ScaleFactor);

    /// <summary>The canvases that are sorted on their own, from the bottom up. Every read refills the same list.</summary>
    public static IReadOnlyList<Canvas> Layers
    {
        get
        {
            s_layers.Clear();
            foreach (var canvas in s_enabled)
            {
                if (canvas.IsLayer)
                    InsertSorted(canvas);
            }
            return s_layers;
        }
    }

    /// <summary>The outermost canvas around this one, or this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    /// <summary>False while a blocker on a higher canvas (a dim, shield, wipe or ad) covers it, or a text is being typed.</summary>
    public bool HasKeys
    {
        get
        {
            Reach.Survey();
            int blocker = Reach.BlockingLayer;
            bool covered = blocker > s_layers.IndexOf(this) && s_layers[blocker].Root != Root;
            return IsActiveAndEnabled && !covered && !Input.IsTyping;
        }
    }

    internal long ShownAt { get; private set; }

    Canvas? Outer => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
    bool IsLayer => OverrideSorting || Outer is null;
    (bool, int) SortKey => (!Root.WorldSpace, SortingOrder);

    /// <summary>The outermost canvas around a component.</summary>
    public static Canvas? Of(Component widget) => widget.GetComponentInParent<Canvas>()?.Root;

    public static Vector2 ScreenToCanvas(Vector2 pixels) => pixels / ScaleFactor + View.Min;

    public static Vector2 CanvasToScreen(Vector2 point) => (point - View.Min) * ScaleFactor;

    /// <summary>Where a pixel of the screen lies among this canvas's widgets.</summary>
    public Vector2 FromScreen(Vector2 pixels) =>
        Root.WorldSpace && Camera.Main is { } camera ? camera.ScreenToWorldPoint(pixels) : ScreenToCanvas(pixels);

    public Vector2 ToScreen(Vector2 point) =>
        Root.WorldSpace && Camera.Main is { } camera ? camera.WorldToScreenPoint(point) : CanvasToScreen(point);

    /// <summary>Whether a child is showing, and is drawn and hit along with its parent.</summary>
    internal static bool BelongsToParentLayer(Transform child) =>
        child.GameObject.ActiveSelf && child.GameObject.Parts.Canvas is null or { Enabled: true, OverrideSorting: false };

    protected override void Awake()
    {
        if (WorldSpace)
            GameObject.AddComponent<WorldCanvasRenderer>();
    }

    protected override void OnEnable()
    {
        s_enabled.Add(this);
        Graphics.AddOverlay(ScreenCanvases.Instance);
        ShownAt = Focus.NextStamp();
        Screen.Resized += FitScreen;
        FitScreen();
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        Screen.Resized -= FitScreen;
    }

    static void InsertSorted(Canvas canvas)
    {
        int place = s_layers.Count;
        while (place > 0 && s_layers[place - 1].SortKey.CompareTo(canvas.SortKey) > 0)
            place--;
        s_layers.Insert(place, canvas);
    }

    void FitScreen()
    {
        if (WorldSpace || Outer is not null)
            return;

        RectTransform.Size = View.Size;
        RectTransform.Pivot = new(0.5f);
        Transform.Position = Vector2.Zero;
    }
}
