namespace FalseFloor.Engine;

/// <summary>Something that cameras draw. A subclass that overrides the enable or disable hook must call the base.</summary>
public abstract class Renderer : Component
{
    /// <summary>How far past its box, in pixels, a sprite placed on whole pixels and its smoothed edges may reach.</summary>
    const float EdgeReach = 4;

    static readonly List<Renderer> s_enabled = [];
    static int s_nextSerial;

    readonly int _serial = TakeSerial();
    (int Outer, int Group, int Inner, int Serial) _sortKey;
    List<Renderer>? _drawnWith;

    /// <summary>Higher is drawn later. Equals are drawn in the order in which they were made.</summary>
    [Field] public int SortingOrder { get; set; }

    /// <summary>The box that it covers in the world; just its position if it has no limits.</summary>
    public Rect Bounds => (LocalBounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>The box that it draws in, in the world; null when it has no limits.</summary>
    internal Rect? WorldBounds => LocalBounds is { } local ? local.Transformed(Transform.LocalToWorld) : null;

    /// <summary>The box that it draws in, in its own space. With null it is drawn wherever the camera is.</summary>
    protected virtual Rect? LocalBounds => null;

    /// <summary>
    /// The box in the world outside which it leaves every pixel as it was, give or take a smoothed edge; null when it may draw
    /// anywhere. A frame in which only such boxes changed is drawn only within them.
    /// </summary>
    internal virtual Rect? DrawnBox => WorldBounds;

    /// <summary>The painter is in this object's own space. Drawing must change nothing that the game can see.</summary>
    protected abstract void Draw(Painter painter);

    /// <summary>
    /// Adds all that <see cref="Draw"/> draws from, besides the object's pose, order and layer, so that a camera can show its
    /// last picture again while nothing in it has changed. False when that cannot be told; then each frame is drawn anew.
    /// </summary>
    protected abstract bool AddLook(ref LookHash look);

    /// <summary>Takes the painter, within <see cref="Draw"/>, from this object's space to the world's.</summary>
    protected static void EnterWorldSpace(Painter painter) => painter.Matrix = painter.WorldMatrix;

    protected override void OnEnable()
    {
        _drawnWith = GetComponentInParent<RendererView>()?.Renderers ?? s_enabled;
        _drawnWith.Add(this);
    }

    protected override void OnDisable() => _drawnWith?.Remove(this);

    internal static int TakeSerial() => s_nextSerial++;

    internal static void DrawAll(Painter painter, LayerMask layers) => Draw(painter, s_enabled, layers);

    internal static void Draw(Painter painter, List<Renderer> renderers, LayerMask layers)
    {
        Sort(renderers);
        painter.WorldMatrix = painter.Matrix;
        var view = painter.VisibleRect;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Shows(layers, view))
                Graphics.DrawGuarded(painter, renderer, static (painter, renderer) => renderer.DrawInPlace(painter));
        }
    }

    /// <summary>
    /// Adds each renderer that <see cref="DrawEach"/> would draw with the painter as it is to the frame's items, with its look
    /// and the box on the target that it draws in, and puts them in order for it.
    /// </summary>
    internal static void LookEach(Painter painter, LayerMask layers, FrameItems items)
    {
        var renderers = s_enabled;
        Sort(renderers);
        var view = painter.VisibleRect;
        var toPixels = painter.Matrix;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Shows(layers, view))
                items.Add(renderer.LookOf(toPixels), renderer.DrawnBox is { } box ? box.Transformed(toPixels).Grown(EdgeReach) : FrameItems.Anywhere);
        }
    }

    /// <summary>Draws the renderers that <see cref="LookEach"/> has put in order, those among them that the frame asks for.</summary>
    internal static void DrawEach(Painter painter, LayerMask layers, FrameItems items)
    {
        painter.WorldMatrix = painter.Matrix;
        var view = painter.VisibleRect;
        var renderers = s_enabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Shows(layers, view) || !items.Take())
                continue;
            int depth = painter.Depth;
            bool clipped = items.ClipToShown(painter);
            Graphics.DrawGuarded(painter, renderer, static (painter, renderer) => renderer.DrawInPlace(painter));
            if (clipped)
                painter.RestoreTo(depth);
        }
    }

    /// <summary>Sums up what <see cref="Draw"/> would draw of these renderers, wherever the painter is; false when one cannot tell.</summary>
    internal static bool AddLooks(ref LookHash look, List<Renderer> renderers)
    {
        Sort(renderers);
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            look.Add(renderer._serial);
            look.Add(renderer.Transform.LocalToWorld);
            if (!renderer.AddLook(ref look))
                return false;
        }
        return true;
    }

    /// <summary>The look of one renderer as a camera with this matrix would draw it; null when it cannot tell.</summary>
    ulong? LookOf(in Matrix3x2 toPixels)
    {
        var look = new LookHash();
        look.Add(toPixels);
        look.Add(_serial);
        look.Add(Transform.LocalToWorld);
        try
        {
            return AddLook(ref look) ? look.Value : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>Puts them in order, equals as they were: they seldom change places, so each is compared once or twice.</summary>
    static void Sort(List<Renderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].RefreshSortKey();
        for (int i = 1; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            int place = i;
            for (; place > 0 && renderers[place - 1]._sortKey.CompareTo(renderer._sortKey) > 0; place--)
                renderers[place] = renderers[place - 1];
            renderers[place] = renderer;
        }
    }

    bool Shows(LayerMask layers, Rect view) =>
        layers.Contains(GameObject.Layer) && (LocalBounds is not { } local || local.Transformed(Transform.LocalToWorld).Overlaps(view));

    void DrawInPlace(Painter painter)
    {
        painter.Transform(Transform.LocalToWorld);
        Draw(painter);
    }

    void RefreshSortKey() => _sortKey = SortingGroupOver(Transform) is { Enabled: true } group
        ? (group.SortingOrder, group.Serial, SortingOrder, _serial)
        : (SortingOrder, _serial, 0, _serial);

    /// <summary>The first on the object or its ancestors, as <see cref="Component.GetComponentInParent{T}"/> finds it.</summary>
    static SortingGroup? SortingGroupOver(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.Parts.SortingGroup is { } group)
                return group;
        }
        return null;
    }
}
