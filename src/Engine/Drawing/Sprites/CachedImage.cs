using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>An image that its owner can make again. All of them share one budget, and the longest unused goes first.</summary>
[ProcessWide]
sealed class CachedImage
{
    const long BudgetBytes = 48 << 20;

    // What a frame needs is kept even over budget, or a very large window would rasterise it all again every frame.
    const int GracePasses = 4;

    // Room for the copies of a busy screen from the start, so that the list does not grow while one is shown.
    static readonly List<CachedImage> s_held = new(1024);
    static long s_bytes;
    static long s_clock;

    SKImage? _image;
    long _lastUse;

    public static void NextPass() => s_clock++;

    /// <summary>Whether it holds its image, without counting that as a use.</summary>
    public bool Holds => _image is not null;

    /// <summary>Null when there is none yet, or it has made way for others.</summary>
    public SKImage? Use()
    {
        _lastUse = s_clock;
        return _image;
    }

    public SKImage Keep(SKImage image)
    {
        Drop();
        s_bytes += BytesOf(image);
        while (s_bytes > BudgetBytes && LongestUnused() is { } oldest && oldest._lastUse < s_clock - GracePasses)
            oldest.Drop();

        s_held.Add(this);
        _lastUse = s_clock;
        return _image = image;
    }

    /// <summary>Frees the image now, for an owner that will not ask for it again.</summary>
    public void Drop()
    {
        if (_image is null)
            return;

        s_bytes -= BytesOf(_image);
        s_held.Remove(this);
        PictureWork.Free(_image);
        _image = null;
    }

    static CachedImage? LongestUnused()
    {
        CachedImage? oldest = null;
        foreach (var held in s_held)
        {
            if (oldest is null || held._lastUse < oldest._lastUse)
                oldest = held;
        }
        return oldest;
    }

    static long BytesOf(SKImage image) => 4L * image.Width * image.Height;
}
