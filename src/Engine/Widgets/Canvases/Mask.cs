namespace FalseFloor.Engine;

/// <summary>Cuts the descendants of a widget to its box, for the eye and for the pointer.</summary>
public class Mask : Component
{
    /// <summary>The rounding of the corners; half the size makes a circle.</summary>
    [Field] public float Radius { get; set; }

    /// <summary>Cuts to the opaque part of this picture, stretched over the box.</summary>
    [Field] public Sprite? Sprite { get; set; }

    internal void Apply(Painter painter)
    {
        if (Sprite is not null)
            painter.Mask(Sprite, RectTransform.Rect);
        else if (Radius > 0)
            painter.ClipRoundedRect(RectTransform.Rect, Radius);
        else
            painter.ClipRect(RectTransform.Rect);
    }
}
