using System.Runtime.CompilerServices;
using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A property of an image's pixels, found once when the image is made and remembered for as long as the image lives. Tinting
/// multiplies every pixel by one colour, which keeps the properties marked here, so a tinted copy takes its source's mark.
/// </summary>
sealed class ImageMark(Func<SKPixmap, bool> test)
{
    static readonly object s_mark = new();

    readonly ConditionalWeakTable<SKImage, object> _marked = [];

    public bool Contains(SKImage image) => _marked.TryGetValue(image, out _);

    /// <summary>Marks the image if its pixels, which must be its own, pass the test.</summary>
    public SKImage Note(SKImage image, SKPixmap pixels)
    {
        if (test(pixels))
            _marked.AddOrUpdate(image, s_mark);
        return image;
    }

    /// <summary>Marks the image as one known to pass the test.</summary>
    public SKImage Mark(SKImage image)
    {
        _marked.AddOrUpdate(image, s_mark);
        return image;
    }

    /// <summary>Marks an image made from another by multiplying every pixel by a colour, as its source is.</summary>
    public SKImage NoteTinted(SKImage image, SKImage from)
    {
        if (Contains(from))
            _marked.AddOrUpdate(image, s_mark);
        return image;
    }
}
