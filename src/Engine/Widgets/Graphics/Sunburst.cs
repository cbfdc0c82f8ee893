namespace FalseFloor.Engine;

/// <summary>Plain rays from the middle of its box to its rim. At the size of the screen they are much cheaper than a sprite.</summary>
public sealed class Sunburst : Graphic
{
    /// <summary>
    /// Rays this faint show no steps along their edges, and unsmoothed they fill in a third of the time: at the size of the
    /// screen that is most of a frame's budget on the processor.
    /// </summary>
    const float FaintAlpha = 0.25f;

    [Field] int _rays = 12;

    protected internal override bool StaysInBox => true;

    protected internal override bool AddLook(ref LookHash look)
    {
        look.Add(RectTransform.Rect);
        look.Add(Color);
        look.Add(_rays);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        var box = RectTransform.Rect;
        float pitch = 360f / _rays;
        bool smooth = Color.A * painter.Alpha > FaintAlpha;
        for (int ray = 0; ray < _rays; ray++)
            painter.FillSector(box.Center, box.Width / 2, ray * pitch, pitch / 2, Color, smooth);
    }
}
