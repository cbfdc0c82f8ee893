namespace FalseFloor.Engine;

/// <summary>Plain rays from the middle of its box to its rim. At the size of the screen they are much cheaper than a sprite.</summary>
public sealed class Sunburst : Graphic
{
    [Field] int _rays = 12;

    protected override void Draw(Painter painter)
    {
        var box = RectTransform.Rect;
        float pitch = 360f / _rays;
        for (int ray = 0; ray < _rays; ray++)
            painter.FillSector(box.Center, box.Width / 2, ray * pitch, pitch / 2, Color);
    }
}
