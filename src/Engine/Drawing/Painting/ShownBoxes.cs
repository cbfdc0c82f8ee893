using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// The box around the pixels that are not clear of each image that the painter filters on its own, found once: a figure's
/// parts are drawn in every frame, and reading their pictures for it again cost about a quarter of what drawing them did.
/// The images of sprites are never written once made, and a picture that changes, such as a render texture, is copied into a
/// new image each time, with an id of its own; the library never gives an id twice.
/// </summary>
[ProcessWide]
static class ShownBoxes
{
    /// <summary>Images at once, each in the place that the low bits of its id give: more than any screen draws.</summary>
    const int Room = 512;

    static readonly uint[] s_ids = new uint[Room];
    static readonly SKRectI[] s_boxes = new SKRectI[Room];

    /// <summary>The box around the pixels of the image that are not clear, empty when all are.</summary>
    /// <param name="pixels">The image's own pixels.</param>
    public static SKRectI Of(SKImage image, SKPixmap pixels)
    {
        uint id = image.UniqueId;
        int place = (int)(id % Room);
        if (s_ids[place] == id && id != 0)
            return s_boxes[place];

        var box = Find(pixels);
        (s_ids[place], s_boxes[place]) = (id, box);
        return box;
    }

    /// <summary>Reads the pixels for the box.</summary>
    static SKRectI Find(SKPixmap source)
    {
        var texels = source.GetPixelSpan<uint>();
        int stride = source.RowBytes / 4, width = source.Width, height = source.Height;
        int top = 0, bottom = height;
        while (top < height && !texels.Slice(top * stride, width).ContainsAnyExcept(0u))
            top++;
        if (top == height)
            return SKRectI.Empty;
        while (!texels.Slice((bottom - 1) * stride, width).ContainsAnyExcept(0u))
            bottom--;

        // Each row is read only from its ends up to its first and last pixel that is not clear.
        int left = width, right = 0;
        for (int y = top; y < bottom; y++)
        {
            var row = texels.Slice(y * stride, width);
            int first = row[..left].IndexOfAnyExcept(0u);
            if (first >= 0)
                left = first;
            int last = row[right..].LastIndexOfAnyExcept(0u);
            if (last >= 0)
                right += last + 1;
        }
        return new SKRectI(left, top, right, bottom);
    }
}
