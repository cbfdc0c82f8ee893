using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>A picture. Those under "art" are SVG, and are rasterised at about the size at which they are drawn.</summary>
[AssetFolder("art", ".svg")]
public sealed class Sprite : Asset
{
    /// <summary>How many of a picture's own units make one unit of a stage.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>
    /// How many pictures of vector art this process has read. Each is read once, when first drawn, and then shared by every
    /// launch, so the bench can tell a frame that met a picture for the first time from one that does so every time.
    /// </summary>
    public static int PicturesRead { get; internal set; }

    static int s_serials;

    ISpriteSource _source = null!;
    SpriteVariants? _variants;

    // Pixels that change after they are drawn have no copies.
    SpriteVariants? Variants => _source.IsStill ? _variants ??= new SpriteVariants(_source) : null;

    Sprite() { }

    internal Sprite(ISpriteSource source) => _source = source;

    /// <summary>Tells sprites apart, and a sprite from itself before its picture was read again: no two have the same.</summary>
    internal int Serial { get; private set; } = Interlocked.Increment(ref s_serials);

    /// <summary>False for pixels that change after they are drawn, as a render texture's do.</summary>
    internal bool IsStill => _source.IsStill;

    /// <summary>In the picture's own units, which are also canvas units.</summary>
    public Vector2 Size => _source.Size;

    /// <summary>From 0 to 1, with Y up.</summary>
    public Vector2 Pivot { get; private set; } = new(0.5f);

    public SpriteBorder Border { get; private set; }
    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>The box that it covers in a stage, about its pivot.</summary>
    public Rect Bounds => Rect.FromSize(-WorldSize * Pivot, WorldSize);

    /// <summary>Reads a PNG, a JPEG or a self-contained SVG. Null when the bytes are none of these.</summary>
    public static Sprite? FromBytes(byte[] bytes, string address = "")
    {
        if (BitmapSource.TryDecode(bytes) is { } bitmap)
            return new Sprite(bitmap) { Address = address };

        try
        {
            var sprite = new Sprite { Address = address };
            var source = new SvgSource(SvgMarkup.FromBytes(bytes, address));
            sprite.Adopt(source);
            source.Prepare();
            return sprite;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>An image with at least this many pixels for each of the picture's units, as far as is sensible.</summary>
    internal SKImage ImageAt(float scale) => _source.ImageAt(scale);

    /// <summary>A copy at exactly this size, with the tint applied, once it has been asked for in several frames running.</summary>
    internal SKImage? VariantAt(Vector2Int pixels, Color tint, bool tile) => Variants?.Find(pixels, tint, tile);

    /// <summary>Whether <see cref="VariantAt"/> would give its copy at once, without asking for it.</summary>
    internal bool HasVariantAt(Vector2Int pixels, Color tint) => Variants?.Has(pixels, tint) == true;

    /// <summary>One of the images of <see cref="ImageAt"/> with the tint applied, once the tint has held for a frame.</summary>
    internal SKImage? TintedAt(SKImage shared, Color tint, bool tile) => Variants?.FindTinted(shared, tint, tile);

    /// <summary>A copy in this tint at another size, to stand in while the one wanted is made.</summary>
    internal SKImage? NearestTinted(Vector2Int pixels, Color tint) => Variants?.NearestTinted(pixels, tint);

    /// <summary>One of the images of <see cref="ImageAt"/> tinted and faded as drawn, once that has held for a frame.</summary>
    internal SKImage? FadedAt(SKImage shared, SKColor drawn) => Variants?.FindFaded(shared, drawn);

    /// <summary>A copy tinted and faded so at another size, to stand in while the one wanted is made.</summary>
    internal SKImage? NearestFaded(Vector2Int pixels, SKColor drawn) => Variants?.NearestFaded(pixels, drawn);

    /// <summary>Draws at full quality and keeps nothing, into a box at the origin with Y down.</summary>
    internal void DrawOnce(SKCanvas canvas, Vector2 size) => _source.DrawOnce(canvas, size);

    protected override void Read(ContentFile file) => Adopt(new SvgSource(SvgMarkup.FromFile(file, Resources.Content)));

    protected override IEnumerable<string> Verify()
    {
        (_source as SvgSource)?.Markup.Flatten();
        return [];
    }

    void Adopt(SvgSource source)
    {
        (_source, _variants, Pivot, Border) = (source, null, source.Markup.Pivot, source.Markup.Border);
        Serial = Interlocked.Increment(ref s_serials);
    }
}
