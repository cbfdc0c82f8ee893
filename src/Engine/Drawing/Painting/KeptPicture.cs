using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// A picture of something small that is drawn with paths or blends, such as a button's rounded box. Smoothing the edges of a
/// path or blending colours on the processor costs several times as much as copying pixels, so once it has been drawn the
/// same way for a few frames running, it is copied from this picture, placed on whole pixels as the copies of sprites are.
/// The picture is drawn on the main thread into a kept surface, and its image is made from those pixels on another thread,
/// since making an image there allocates; meanwhile, the path or blend is drawn as before, as a stand-in.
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

    /// <summary>A few, made together at first, for the pictures that a screen full of buttons orders in one frame.</summary>
    static readonly Scratch[] s_scratches = [new(), new(), new(), new()];

    readonly CachedImage _image = new();
    PictureOrder? _pending;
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
            Drop();
            _look = key.Value;
        }
        else if (_lastFrame != frame)
            _streak = _lastFrame == frame - 1 ? _streak + 1 : 1;
        _lastFrame = frame;

        if (_image.Use() is not { } image)
        {
            if (_streak < SteadyFrames || (_pending is null && !TryStart(painter, box, pixels, owner, draw)))
            {
                StandIns.Note();
                return false;
            }
            if (PictureWork.WaitsForEach)
                PictureWork.Finish(_pending!);
            if (!_pending!.IsCompleted)
            {
                StandIns.Note();
                return false;
            }
            var done = _pending;
            _pending = null;
            image = _image.Keep(PictureWork.Take(done) ?? Rasterise(painter, box, pixels, owner, draw));
        }
        painter.BlitAt(image, corner);
        return true;
    }

    /// <summary>Frees the picture, for an owner that is no longer shown.</summary>
    public void Drop()
    {
        _image.Drop();
        if (_pending is not null)
            PictureWork.Abandon(_pending);
        _pending = null;
        _look = 0;
    }

    /// <summary>Draws the picture into the scratch surface and orders its image, unless another is being made from it.</summary>
    bool TryStart<T>(Painter painter, Rect box, Vector2Int pixels, T owner, Action<Painter, T> draw)
    {
        if (FreeScratch(pixels) is not { } scratch)
            return false;

        var canvas = scratch.Canvas(pixels);
        Draw(canvas, painter, box, pixels, owner, draw);
        canvas.Restore();
        _pending = scratch.Order(pixels);
        return true;
    }

    /// <summary>One that is free and large enough, or else one that is free, which then grows.</summary>
    static Scratch? FreeScratch(Vector2Int pixels)
    {
        if (!s_scratches[0].Holds(new Vector2Int(1, 1)))
        {
            foreach (var scratch in s_scratches)
                scratch.Canvas(new Vector2Int(1, 1)).Restore();
        }

        Scratch? free = null;
        foreach (var scratch in s_scratches)
        {
            if (scratch.IsBusy)
                continue;
            if (scratch.Holds(pixels))
                return scratch;
            free ??= scratch;
        }
        return free;
    }

    SKImage Rasterise<T>(Painter painter, Rect box, Vector2Int pixels, T owner, Action<Painter, T> draw)
    {
        using var surface = Skia.CreateSurface(pixels.X, pixels.Y);
        Draw(surface.Canvas, painter, box, pixels, owner, draw);
        return surface.Snapshot();
    }

    static void Draw<T>(SKCanvas canvas, Painter painter, Rect box, Vector2Int pixels, T owner, Action<Painter, T> draw)
    {
        s_painter.Begin(canvas, pixels);
        s_painter.Alpha = painter.Alpha;
        s_painter.Matrix = Matrix3x2.CreateTranslation(-box.Min) * Matrix3x2.CreateScale(painter.PixelScale)
            * Matrix3x2.CreateTranslation(new Vector2(Margin));
        draw(s_painter, owner);
        s_painter.End();
    }

    /// <summary>
    /// A surface, kept, into which pictures are drawn one at a time; a worker copies each out into an image of its own. It
    /// grows to the largest picture asked of it, and is busy from the order until the worker has read it.
    /// </summary>
    sealed class Scratch : IPictureMaker
    {
        SKSurface? _surface;
        SKCanvas? _canvas;
        SKPixmap? _pixels;
        int _busy;

        const int SmallestScratch = 128;

        public bool IsBusy => Volatile.Read(ref _busy) != 0;

        public bool Holds(Vector2Int pixels) => _pixels is not null && _pixels.Width >= pixels.X && _pixels.Height >= pixels.Y;

        /// <summary>The canvas, cleared and clipped to the top left corner of this size; only while it is not busy.</summary>
        public SKCanvas Canvas(Vector2Int pixels)
        {
            if (!Holds(pixels))
            {
                int width = Math.Max(pixels.X, _pixels?.Width ?? SmallestScratch);
                int height = Math.Max(pixels.Y, _pixels?.Height ?? SmallestScratch);
                _pixels?.Dispose();
                _surface?.Dispose();
                _surface = Skia.CreateSurface(width, height);
                (_canvas, _pixels) = (_surface.Canvas, _surface.PeekPixels());
            }
            _canvas!.Save();
            _canvas.ClipRect(new SKRect(0, 0, pixels.X, pixels.Y));
            _canvas.Clear(SKColors.Transparent);
            return _canvas;
        }

        public PictureOrder Order(Vector2Int pixels)
        {
            Volatile.Write(ref _busy, 1);
            return PictureWork.Start(this, pixels, uint.MaxValue);
        }

        public SKImage Make(Vector2Int pixels, uint tint, SKImage? from) =>
            SKImage.FromPixelCopy(new SKImageInfo(pixels.X, pixels.Y, SKColorType.Bgra8888, SKAlphaType.Premul), _pixels!.GetPixels(), _pixels.RowBytes);

        public void Released() => Volatile.Write(ref _busy, 0);
    }
}
