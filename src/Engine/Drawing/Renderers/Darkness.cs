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

        // Cutting holes takes a layer, which is slow; so each light gets a small one, and the rest is one plain fill.
        EnterWorldSpace(painter);
        foreach (var light in LightHole.All)
        {
            DrawAround(painter, light.Box);
            painter.ClipRect(light.Box, inverse: true);
        }
        painter.Fill(Color);
    }

    void DrawAround(Painter painter, Rect box)
    {
        painter.Save();
        painter.ClipRect(box);
        painter.FadeAsOne(1, box);
        painter.Fill(Color);
        foreach (var light in LightHole.All)
        {
            if (light.Box.Overlaps(box))
                painter.EraseSpot(light.Box.Center, light.Box.Width / 2, light.Softness);
        }
        painter.Restore();
    }
}
