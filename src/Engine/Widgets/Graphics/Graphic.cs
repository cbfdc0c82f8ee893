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

    /// <summary>Adds where it is drawn to its look: the painter's space, unless less of it tells what it draws.</summary>
    protected internal virtual void AddPlace(ref LookHash look, Painter painter) => look.Add(painter.Matrix);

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

    /// <summary>
    /// How many of the frame's items it is drawn as, one after another, each with a look and a box of its own: a scatter of
    /// small things over much of the screen, such as specks that drift, then changes only the boxes around them rather than
    /// the box around them all. Items are told apart by their place, so the count holds from frame to frame.
    /// </summary>
    protected internal virtual int Pieces => 1;

    /// <summary>As <see cref="AddLook(ref LookHash)"/>, for one of the <see cref="Pieces"/>.</summary>
    protected internal virtual bool AddLook(ref LookHash look, int piece) => AddLook(ref look);

    /// <summary>As <see cref="DrawnBox"/>, for one of the <see cref="Pieces"/>; an empty box where it draws nothing.</summary>
    protected internal virtual Rect? DrawnBoxOf(int piece) => DrawnBox;

    /// <summary>Draws one of the <see cref="Pieces"/>: all of them one after another draw what <see cref="Draw(Painter)"/> does.</summary>
    protected virtual void Draw(Painter painter, int piece) => Draw(painter);

    internal void DrawGuarded(Painter painter) =>
        Graphics.DrawGuarded(painter, this, static (painter, graphic) => graphic.Draw(painter));

    internal void DrawGuarded(Painter painter, int piece) =>
        Graphics.DrawGuarded(painter, (Graphic: this, Piece: piece), static (painter, drawn) => drawn.Graphic.Draw(painter, drawn.Piece));
}
