using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>A round opening in any <see cref="Darkness"/>. It grows and shrinks with its object.</summary>
public sealed class LightHole : Component
{
    const int MaxSide = 768;

    readonly CachedImage _shade = new();
    (int Side, Color Color, float Softness) _shaded;

    [Field] public float Radius { get; set; } = 2.4f;

    /// <summary>The share of the radius over which the light dies away.</summary>
    [Field] public float Softness { get; set; } = 0.45f;

    internal static List<LightHole> All { get; } = [];

    /// <summary>The square about the light, in whole pixels.</summary>
    internal Rect BoxOnScreen(Painter painter)
    {
        var view = painter.WorldMatrix;
        float pixels = Radius * MathF.Abs(Transform.WorldScale.Y) * new Vector2(view.M11, view.M12).Length();
        return Rect.FromCenter(Vector2.Round(Vector2.Transform(Transform.Position, view)), new Vector2(2 * MathF.Round(pixels)));
    }

    internal void AddLook(ref LookHash look)
    {
        look.Add(Transform.LocalToWorld);
        look.Add(Radius);
        look.Add(Softness);
    }

    /// <summary>Draws that square: dark at the rim and clear in the middle.</summary>
    internal void DrawShade(Painter painter, Color dark, bool asMask)
    {
        var box = BoxOnScreen(painter);
        if (box.Width <= 0)
            return;

        var wanted = (Math.Min((int)box.Width, MaxSide), dark.WithAlpha(1), Softness);
        if (_shade.Use() is not { } image || wanted != _shaded)
        {
            _shaded = wanted;
            image = _shade.Keep(Rasterise());
        }
        painter.Blit(image, box, asMask);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    SKImage Rasterise()
    {
        var (side, color, softness) = _shaded;
        using var surface = Skia.CreateSurface(side, side);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(side / 2f, side / 2f), side / 2f,
            [color.WithAlpha(0).ToSkia(), color.ToSkia()], [Math.Clamp(1 - softness, 0, 0.99f), 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
