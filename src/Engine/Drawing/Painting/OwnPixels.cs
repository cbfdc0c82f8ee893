using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// The target's pixels, for our own code to blend into straight, with the clip as boxes of whole pixels counted from the top,
/// each pixel in one box only. Unset where only the library may draw: within a layer or a mask, in a clip of another shape,
/// and through OpenGL.
/// </summary>
readonly ref struct OwnPixels(nint pixels, int stride, ReadOnlySpan<SKRectI> clips)
{
    /// <summary>Four bytes a pixel, premultiplied, from the top row down.</summary>
    public nint Pixels { get; } = pixels;

    /// <summary>Pixels from the start of a row to the start of the next.</summary>
    public int Stride { get; } = stride;

    public ReadOnlySpan<SKRectI> Clips { get; } = clips;

    public bool IsSet => Pixels != 0;

    /// <summary>The box around all of the clip.</summary>
    public SKRectI Bounds
    {
        get
        {
            if (Clips.IsEmpty)
                return SKRectI.Empty;
            var bounds = Clips[0];
            foreach (var box in Clips[1..])
                bounds = new SKRectI(Math.Min(bounds.Left, box.Left), Math.Min(bounds.Top, box.Top), Math.Max(bounds.Right, box.Right),
                    Math.Max(bounds.Bottom, box.Bottom));
            return bounds;
        }
    }
}
