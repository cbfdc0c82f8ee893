namespace FalseFloor.Engine;

/// <summary>Covers all that is sorted below it, wherever the camera looks, except around each <see cref="LightHole"/>.</summary>
public sealed class Darkness : Renderer
{
    /// <summary>The alpha is how dark it is.</summary>
    [Field] public Color Color { get; set; } = Color.FromRgb(0x0D0918);

    protected override bool AddLook(ref LookHash look)
    {
        look.Add(Color);
        foreach (var light in LightHole.All)
            light.AddLook(ref look);
        return true;
    }

    // Each step clips away what it has covered, so that no pixel is darkened twice.
    protected override void Draw(Painter painter)
    {
        if (Color.A <= 0)
            return;

        painter.Matrix = Matrix3x2.Identity;
        CoverOverlaps(painter);
        CoverAroundLights(painter);
        painter.Fill(Color);
    }

    /// <summary>Combining lights takes a layer, which is slow, so it is done only where their squares overlap.</summary>
    void CoverOverlaps(Painter painter)
    {
        var lights = LightHole.All;
        for (int i = 0; i < lights.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                var (first, second) = (lights[i].BoxOnScreen(painter), lights[j].BoxOnScreen(painter));
                if (first.Overlaps(second))
                    CoverOverlap(painter, new Rect(Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max)));
            }
        }
    }

    void CoverOverlap(Painter painter, Rect box)
    {
        painter.Save();
        painter.ClipRect(box);
        painter.FadeAsOne(1, box);
        painter.Fill(Color);
        foreach (var light in LightHole.All)
            light.DrawShade(painter, Color, asMask: true);
        painter.Restore();
        painter.ClipRect(box, inverse: true);
    }

    void CoverAroundLights(Painter painter)
    {
        float alpha = painter.Alpha;
        painter.Alpha *= Color.A;
        foreach (var light in LightHole.All)
        {
            light.DrawShade(painter, Color, asMask: false);
            painter.ClipRect(light.BoxOnScreen(painter), inverse: true);
        }
        painter.Alpha = alpha;
    }
}
