using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>A backdrop's sprite, already tinted and at its exact size on the screen, so that drawing it is a plain copy.</summary>
[ProcessWide]
sealed class LayerPicture(Sprite sprite, Color tint)
{
    const float MaxHeight = 1200;
    const int Limit = 256;

    static readonly Dictionary<(Sprite, Color), LayerPicture> s_known = [];

    readonly CachedImage _cached = new();

    /// <summary>The colour of its bottom row, with which the land continues below it. Known once it has been drawn.</summary>
    public Color Footing { get; private set; }

    /// <summary>Whether it has no transparent pixel, so that it hides what lies under it. Known once it has been drawn.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Shared, so that restarting a stage rasterises nothing again.</summary>
    public static LayerPicture Of(Sprite sprite, Color tint)
    {
        if (s_known.TryGetValue((sprite, tint), out var picture))
            return picture;

        if (s_known.Count >= Limit)
            s_known.Clear();
        return s_known[(sprite, tint)] = new LayerPicture(sprite, tint);
    }

    public void Draw(Painter painter, Vector2Int corner, Vector2 size)
    {
        var pixels = Vector2.Round(size * MathF.Min(1, MaxHeight / size.Y));
        if (_cached.Use() is not { } image || new Vector2(image.Width, image.Height) != pixels)
            image = _cached.Keep(Rasterise(pixels));
        painter.Blit(image, Rect.FromSize(corner, size));
    }

    SKImage Rasterise(Vector2 pixels)
    {
        using var surface = Skia.CreateSurface((int)pixels.X, (int)pixels.Y);
        sprite.DrawOnce(surface.Canvas, pixels);
        surface.Canvas.DrawColor(tint.ToSkia(), SKBlendMode.Modulate);

        // An image that says it is opaque is copied without blending, about three times as fast.
        using var map = surface.PeekPixels();
        Footing = map.GetPixelColor(map.Width / 2, map.Height - 1).ToColor();
        IsOpaque = HasNoTransparency(map.GetPixelSpan());
        return IsOpaque
            ? SKImage.FromPixelCopy(map.Info.WithAlphaType(SKAlphaType.Opaque), map.GetPixels(), map.RowBytes)
            : surface.Snapshot();
    }

    static bool HasNoTransparency(ReadOnlySpan<byte> pixels)
    {
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
                return false;
        }
        return true;
    }
}
