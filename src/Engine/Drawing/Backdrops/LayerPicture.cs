using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A backdrop's sprite, already tinted and at its exact size on the screen, so that drawing it is a plain copy. Scenery is
/// mostly empty sky above solid rock, so the rows are sorted into bands: empty ones are left out and solid ones are copied
/// without blending, which leaves a fraction of the picture to blend.
/// </summary>
[ProcessWide]
sealed class LayerPicture(Sprite sprite, Color tint)
{
    const float MaxHeight = 1200;
    const int Limit = 256;

    /// <summary>A band of fewer rows costs more in drawing calls than it saves.</summary>
    const int ShortestBand = 8;

    static readonly Dictionary<(Sprite, Color), LayerPicture> s_known = [];

    readonly CachedImage _cached = new();
    readonly List<Band> _bands = [];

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

        if (pixels != size || IsOpaque)
        {
            painter.Blit(image, Rect.FromSize(corner, size));
            return;
        }
        foreach (var band in _bands)
        {
            if (band.Kind != Coverage.Empty)
                painter.BlitRows(image, corner, band.Top, band.Bottom, solid: band.Kind == Coverage.Solid);
        }
    }

    SKImage Rasterise(Vector2 pixels)
    {
        using var surface = Skia.CreateSurface((int)pixels.X, (int)pixels.Y);
        sprite.DrawOnce(surface.Canvas, pixels);
        surface.Canvas.DrawColor(tint.ToSkia(), SKBlendMode.Modulate);

        // An image that says it is opaque is copied without blending, about three times as fast.
        using var map = surface.PeekPixels();
        Footing = map.GetPixelColor(map.Width / 2, map.Height - 1).ToColor();
        IsOpaque = Skia.AreOpaque(map.GetPixelSpan());
        FindBands(map);
        return IsOpaque
            ? SKImage.FromPixelCopy(map.Info.WithAlphaType(SKAlphaType.Opaque), map.GetPixels(), map.RowBytes)
            : surface.Snapshot();
    }

    /// <summary>Runs of rows, from the top, that are all empty, all solid or neither.</summary>
    void FindBands(SKPixmap map)
    {
        _bands.Clear();
        var pixels = map.GetPixelSpan();
        for (int row = 0; row < map.Height; row++)
        {
            var kind = CoverageOf(pixels.Slice(row * map.RowBytes, map.Width * 4));
            if (_bands.Count > 0 && _bands[^1].Kind == kind)
                _bands[^1] = _bands[^1] with { Bottom = row + 1 };
            else
                _bands.Add(new Band(row, row + 1, kind));
        }

        // Short bands are blended with their neighbours.
        for (int i = _bands.Count - 1; i >= 0; i--)
        {
            if (_bands[i].Bottom - _bands[i].Top < ShortestBand)
                _bands[i] = _bands[i] with { Kind = Coverage.Partial };
            if (i + 1 < _bands.Count && _bands[i].Kind == _bands[i + 1].Kind)
            {
                _bands[i] = _bands[i] with { Bottom = _bands[i + 1].Bottom };
                _bands.RemoveAt(i + 1);
            }
        }
    }

    static Coverage CoverageOf(ReadOnlySpan<byte> row)
    {
        bool empty = true, solid = true;
        for (int alpha = 3; alpha < row.Length && (empty || solid); alpha += 4)
        {
            empty &= row[alpha] == 0;
            solid &= row[alpha] == byte.MaxValue;
        }
        return empty ? Coverage.Empty : solid ? Coverage.Solid : Coverage.Partial;
    }

    enum Coverage { Empty, Solid, Partial }

    readonly record struct Band(int Top, int Bottom, Coverage Kind);
}
