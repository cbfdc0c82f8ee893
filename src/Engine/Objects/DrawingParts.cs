namespace FalseFloor.Engine;

/// <summary>
/// The components that drawing asks an object for in every pass over the frame: found once, and found again only after a
/// component is added to the object or taken away. Going over every widget's components for each of them, as a type test
/// apiece, cost more than anything else in looking at a screen.
/// </summary>
sealed class DrawingParts
{
    readonly List<Graphic> _graphics = [];

    /// <summary>Its graphics, in the order of its components.</summary>
    public List<Graphic> Graphics => _graphics;

    // Each the first of its kind, as GetComponent would find it.
    public Selectable? Selectable { get; private set; }
    public CanvasGroup? Group { get; private set; }
    public Mask? Mask { get; private set; }
    public StillPicture? Still { get; private set; }
    public Canvas? Canvas { get; private set; }
    public SortingGroup? SortingGroup { get; private set; }
    public ParticleSystem? Particles { get; private set; }

    public void Find(List<Component> components)
    {
        _graphics.Clear();
        (Selectable, Group, Mask, Still, Canvas, SortingGroup, Particles) = (null, null, null, null, null, null, null);
        foreach (var component in components)
        {
            if (component is Graphic graphic)
                _graphics.Add(graphic);
            Selectable ??= component as Selectable;
            Group ??= component as CanvasGroup;
            Mask ??= component as Mask;
            Still ??= component as StillPicture;
            Canvas ??= component as Canvas;
            SortingGroup ??= component as SortingGroup;
            Particles ??= component as ParticleSystem;
        }
    }
}
