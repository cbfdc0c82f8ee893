/*
 * Draws one rounded bar whose length comes from the ratio of view to content and whose place comes
 * from the scroll position. AddLook hashes the same values that Draw reads, so a new input to Draw
 * belongs in both.
 */
namespace FalseFloor.Engine;

/// <summary>A thin bar along the edge of a scroll view that shows how much more there is; nothing if it all fits.</summary>
public sealed class ScrollThumb : Graphic
{
    const float Thickness = 10;
    const float ShortestShare = 0.08f;

    [Field] ScrollView _view = null!;

    protected internal override bool StaysInBox => true;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(_view.Vertical);
        look.Add(_view.RectTransform.Size);
        look.Add(_view.Content.Size);
        look.Add(_view.NormalizedPosition);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        int axis = _view.Vertical ? 1 : 0;
        var box = RectTransform.Rect;
        float shown = _view.RectTransform.Size[axis] / _view.Content.Size[axis];
        if (shown >= 1)
            return;

        // A view of 300 over content of 1200 shows 0.25, so a box 300 long gets a bar of 75. Very
        // long content still gets 8% of the box.
        var size = new Vector2(Thickness).WithElement(axis, box.Size[axis] * MathF.Max(shown, ShortestShare));
        // Across the scroll axis the bar sits at the right edge when vertical (1) and at the
        // bottom when horizontal (0).
        var place = new Vector2(1, 0).WithElement(axis, _view.NormalizedPosition[axis]);
        painter.FillRoundedRect(Rect.FromSize(box.Min + (box.Size - size) * place, size), Thickness, Color);
    }
}
