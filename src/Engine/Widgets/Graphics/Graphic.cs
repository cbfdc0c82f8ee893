namespace FalseFloor.Engine;

/// <summary>Something that a canvas draws in a widget's box.</summary>
public abstract class Graphic : Component, IPreferredSize
{
    [Field] public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops the pointer, even while transparent. Buttons and other handlers do so without it.</summary>
    [Field] public bool RaycastTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public virtual Vector2 PreferredSize => RectTransform.Size;

    /// <summary>
    /// The painter is in the widget's own space, where its box is <see cref="RectTransform.Rect"/>, and has the alpha of the
    /// groups around it. Drawing must change nothing that the game can see.
    /// </summary>
    protected abstract void Draw(Painter painter);

    /// <summary>
    /// Adds all that <see cref="Draw"/> draws from, besides the painter's space and alpha, so that a frame can show its last
    /// picture again while nothing in it has changed. False when that cannot be told; then each frame is drawn anew.
    /// </summary>
    protected internal virtual bool AddLook(ref LookHash look) => false;

    /// <summary>Whether it draws only within its box, give or take the reach of an outline or a swell.</summary>
    protected internal virtual bool StaysInBox => false;

    /// <summary>
    /// How far, in its own units, it may draw outside its box while it stays in it: the accents of a text, or the tips of rays.
    /// A tight reach lets a frame draw less about it when it changes, and leave it out where something opaque covers it.
    /// </summary>
    protected internal virtual float Reach => 60;

    /// <summary>
    /// The box, in its own space, in which it covers every pixel of what lies below with an opaque colour when drawn at full
    /// alpha; null when it has none. What such a box hides wholly need not be drawn.
    /// </summary>
    protected internal virtual Rect? OpaqueBox => null;

    /// <summary>
    /// Two more boxes in which it is opaque too, for one whose opaque part is no box, such as a rounded box: its full width
    /// between its corners above and below, and its full height between those on the left and the right.
    /// </summary>
    protected internal virtual (Rect Wide, Rect Tall)? OpaqueBands => null;

    /// <summary>
    /// The box, in its own space, outside which it leaves every pixel as it was, give or take the reach of an outline or a
    /// swell; null when it may draw anywhere. A frame in which only such boxes changed is drawn only within them.
    /// </summary>
    protected internal virtual Rect? DrawnBox => StaysInBox ? RectTransform.Rect : null;

    internal void DrawGuarded(Painter painter) =>
        Graphics.DrawGuarded(painter, this, static (painter, graphic) => graphic.Draw(painter));
}
