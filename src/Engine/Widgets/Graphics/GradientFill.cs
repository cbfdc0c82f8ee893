/*
 * Draw offers the blend to a kept picture under a hash of what it depends on, and paints it
 * directly through Fill when that declines. Anything new that Fill reads must be added to both
 * that hash and AddLook.
 */
namespace FalseFloor.Engine;

/// <summary>Fills its box with a blend from its colour at the top to another at the bottom.</summary>
public sealed class GradientFill : Graphic
{
    KeptPicture? _kept;

    [Field] public Color Bottom { get; set; } = Color.Ink;

    protected override void Draw(Painter painter)
    {
        var box = RectTransform.Rect;
        var look = new LookHash();
        // The size is enough here, since the box itself goes to TryDraw.
        look.Add(box.Size);
        look.Add(Color);
        look.Add(Bottom);
        _kept ??= new KeptPicture();
        if (!_kept.TryDraw(painter, box, look.Value, this, static (painter, fill) => fill.Fill(painter)))
            Fill(painter);
    }

    protected internal override bool StaysInBox => true;

    protected internal override float Reach => 0;

    /// <summary>
    /// One see-through end makes part of the blend see-through, so both must be opaque.
    /// </summary>
    protected internal override Rect? OpaqueBox => Color.A >= 1 && Bottom.A >= 1 ? RectTransform.Rect : null;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(Bottom);
        return true;
    }

    protected override void OnDisable() => _kept?.Drop();

    void Fill(Painter painter) => painter.FillGradient(RectTransform.Rect, Bottom, Color);
}
