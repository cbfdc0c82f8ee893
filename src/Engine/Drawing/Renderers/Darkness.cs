namespace FalseFloor.Engine;

/// <summary>Covers all that is sorted below it, wherever the camera looks, except around each <see cref="LightHole"/>.</summary>
public sealed class Darkness : Renderer
{
    /// <summary>The alpha is how dark it is.</summary>
    [Field] public Color Color { get; set; } = Color.FromRgb(0x0D0918);

    protected override void Draw(Painter painter)
    {
        if (Color.A <= 0)
            return;

        painter.Matrix = Matrix3x2.Identity;
        foreach (var light in LightHole.All)
            DrawAround(painter, light);
        painter.Fill(Color);
    }

    /// <summary>Draws the square about a light, and then keeps everything else out of it.</summary>
    void DrawAround(Painter painter, LightHole light)
    {
        var box = light.BoxOnScreen(painter);
        if (box.Width <= 0 || !box.Overlaps(painter.VisibleRect))
            return;

        // A layer is slow, and is needed only where another light reaches in.
        painter.Save();
        painter.ClipRect(box);
        if (OverlapsAnother(painter, light))
            DrawShared(painter, box);
        else
            DrawAlone(painter, light);
        painter.Restore();
        painter.ClipRect(box, inverse: true);
    }

    void DrawAlone(Painter painter, LightHole light)
    {
        painter.Alpha *= Color.A;
        light.DrawShade(painter, Color, asMask: false);
    }

    void DrawShared(Painter painter, Rect box)
    {
        painter.FadeAsOne(Color.A, box);
        painter.Fill(Color.WithAlpha(1));
        foreach (var light in LightHole.All)
        {
            if (light.BoxOnScreen(painter) is { Width: > 0 } other && other.Overlaps(box))
                light.DrawShade(painter, Color, asMask: true);
        }
    }

    static bool OverlapsAnother(Painter painter, LightHole light)
    {
        foreach (var other in LightHole.All)
        {
            if (other != light && other.BoxOnScreen(painter).Overlaps(light.BoxOnScreen(painter)))
                return true;
        }
        return false;
    }
}
