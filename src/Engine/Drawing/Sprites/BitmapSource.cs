/*
 * Decodes bytes into one full-size image, which then serves every scale asked for.
 */
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>A decoded PNG or JPEG.</summary>
sealed class BitmapSource(SKImage image) : ISpriteSource
{
    const int MaxSide = 8192;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public static BitmapSource? TryDecode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // A null codec fails this pattern too; a side of 8193 is refused from the header, before
        // any pixels are decoded.
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } })
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : new BitmapSource(SKImage.FromBitmap(bitmap));
    }

    public SKImage ImageAt(float scale) => image;
}
