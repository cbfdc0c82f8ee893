namespace FalseFloor.Engine;

/// <summary>
/// Places the active children of a widget. It does so only when they, their sizes or its own box have changed, so a child
/// can be animated in between.
/// </summary>
[RunOrder(Order)]
public abstract class LayoutGroup : Component, IPreferredSize
{
    /// <summary>After the game's own late updates, which may still add or hide children.</summary>
    internal const int Order = 10_000;

    int _arrangedFor;

    [Field] public Insets Padding { get; set; }

    /// <summary>Where the children sit when there is room to spare: [0, 1] is top left, [0.5, 0.5] the middle.</summary>
    [Field] public Vector2 Align { get; set; } = new(0.5f);

    public Vector2 PreferredSize
    {
        get
        {
            CollectItems();
            return Measure() + Padding.Total;
        }
    }

    protected List<RectTransform> Items { get; } = [];

    /// <summary>Fits and arranges now, for code that needs the positions before the end of the frame.</summary>
    public void Rebuild()
    {
        FitIfAsked(GameObject);
        CollectItems();
        Arrange(Padding.Shrink(RectTransform.Rect));
        _arrangedFor = Fingerprint();
        foreach (var item in Items)
            item.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
    }

    protected override void LateUpdate()
    {
        CollectItems();
        if (Fingerprint() != _arrangedFor)
            Rebuild();
    }

    /// <summary>The size of all the items together, without the padding.</summary>
    protected abstract Vector2 Measure();

    protected abstract void Arrange(Rect room);

    protected static void Place(RectTransform item, Vector2 lowerLeft) => item.LocalPosition = lowerLeft + item.Size * item.Pivot;

    static void FitIfAsked(GameObject widget)
    {
        if (widget.GetComponent<SizeFitter>() is { Enabled: true } fitter)
            fitter.Fit();
    }

    void CollectItems()
    {
        Items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i] is not RectTransform { GameObject: { ActiveSelf: true, IsDoomed: false } child } item
                || child.GetComponent<IgnoreLayout>() is not null)
                continue;

            FitIfAsked(child);
            Items.Add(item);
        }
    }

    int Fingerprint()
    {
        int hash = HashCode.Combine(RectTransform.Rect, Padding, Align, Measure());
        foreach (var item in Items)
            hash = HashCode.Combine(hash, item, item.Size);
        return hash;
    }
}
