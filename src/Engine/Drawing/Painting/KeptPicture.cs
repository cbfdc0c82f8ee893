using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A picture of something small that is drawn with paths or blends, such as a button's rounded box. Smoothing the edges of a
/// path or blending colours on the processor costs several times as much as copying pixels, so once it has been drawn the
/// same way for a few frames running, it is copied from this picture, placed on whole pixels as the copies of sprites are.
/// </summary>
sealed class KeptPicture
{
    /// <summary>Frames running in which it must look the same before a picture is made.</summary>
    const int SteadyFrames = 3;

    /// <summary>Room around the box for the smoothed edge of a path that lies along it.</summary>
    const int Margin = 1;

    const int MaxSide = 1024;

    /// <summary>Draws every picture in turn, on the main thread.</summary>
    static readonly Painter s_painter = new();

    readonly CachedImage _image = new();
    ulong _look;
    int _lastFrame = -2;
    int _streak;

    /// <summary>
    /// Copies the picture of what <paramref name="draw"/> would draw inside <paramref name="box"/>, making it first if need
    /// be. False, and nothing is drawn, while the look keeps changing or the painter turns, mirrors or fades with a layer.
    /// </summary>
    public bool TryDraw<T>(Painter painter, Rect box, ulong look, T owner, Action<Painter, T> draw)
    {
        if (!painter.TryPlaceKept(box, Margin, out var corner, out var pixels) || pixels.X > MaxSide || pixels.Y > MaxSide)
            return false;

        var key = new LookHash();
        key.Add(look);
        key.Add(pixels);
        key.Add(painter.Alpha);
        key.Add(painter.PixelScale);
        int frame = Graphics.FramesDrawn;
        if (key.Value != _look)
        {
            (_look, _streak) = (key.Value, 1);
            _image.Drop();
        }
        else if (_lastFrame != frame)
            _streak = _lastFrame == frame - 1 ? _streak + 1 : 1;
        _lastFrame = frame;

        if (_image.Use() is not { } image)
        {
            if (_streak < SteadyFrames)
            {
                StandIns.Note();
                return false;
            }
            image = _image.Keep(Rasterise(painter, box, pixels, owner, draw));
        }
        painter.BlitAt(image, corner);
        return true;
    }

    /// <summary>Frees the picture, for an owner that is no longer shown.</summary>
    public void Drop()
    {
        _image.Drop();
        _look = 0;
    }

    SKImage Rasterise<T>(Painter painter, Rect box, Vector2Int pixels, T owner, Action<Painter, T> draw)
    {
        using var surface = Skia.CreateSurface(pixels.X, pixels.Y);
        s_painter.Begin(surface.Canvas, pixels);
        s_painter.Alpha = painter.Alpha;
        s_painter.Matrix = Matrix3x2.CreateTranslation(-box.Min) * Matrix3x2.CreateScale(painter.PixelScale)
            * Matrix3x2.CreateTranslation(new Vector2(Margin));
        draw(s_painter, owner);
        s_painter.End();
        return surface.Snapshot();
    }
}
