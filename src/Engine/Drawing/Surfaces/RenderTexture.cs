using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>A picture in memory that a camera, a whole frame or any code can be drawn into.</summary>
public sealed class RenderTexture : IDisposable, ISpriteSource
{
    readonly Painter _painter = new();
    readonly SKBitmap _bitmap;
    readonly SKCanvas _canvas;
    SKImage? _snapshot;

    public RenderTexture(Vector2Int size)
        : this(Positive(size), 0)
    {
    }

    RenderTexture(Vector2Int size, nint pixels)
    {
        Size = size;
        var info = new SKImageInfo(Size.X, Size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        _bitmap = pixels == 0 ? new SKBitmap(info) : new SKBitmap();
        if (pixels != 0 && !_bitmap.InstallPixels(info, pixels, info.RowBytes))
        {
            _bitmap.Dispose();
            throw new ArgumentException("The pixels cannot be drawn into.", nameof(pixels));
        }
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear();
        Sprite = new Sprite(this);
    }

    /// <summary>
    /// A picture drawn straight into memory that the caller owns, such as a window's own picture, laid out as
    /// <see cref="Pixels"/> are; it is cleared first. The memory must stay where it is until the picture is disposed of,
    /// which leaves it in place.
    /// </summary>
    public static RenderTexture Over(Vector2Int size, nint pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(size.X, size.Y), 1, nameof(size));
        ArgumentOutOfRangeException.ThrowIfZero(pixels);
        return new RenderTexture(size, pixels);
    }

    public Vector2Int Size { get; }

    /// <summary>Shows whatever was last drawn here.</summary>
    public Sprite Sprite { get; }

    /// <summary>Four bytes a pixel (blue, green, red, alpha; premultiplied), from the top row down, without padding.</summary>
    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    public bool IsDisposed { get; private set; }

    /// <summary>Counts the times that it has been drawn into.</summary>
    internal int Version { get; private set; }

    Vector2 ISpriteSource.Size => Size;
    bool ISpriteSource.IsStill => false;

    /// <summary>Counts from the lower left corner, as screen points do.</summary>
    public Color GetPixel(int x, int y) => _bitmap.GetPixel(x, Size.Y - 1 - y).ToColor();

    /// <summary>Clears the picture and draws it anew.</summary>
    public void Paint(Action<Painter> draw)
    {
        var painter = Begin(Color.Clear);
        try
        {
            draw(painter);
        }
        finally
        {
            painter.End();
        }
    }

    public byte[] EncodePng()
    {
        using var pixels = _bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    /// <summary>Frees the pixels. A widget that still shows the sprite shows nothing.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        DropSnapshot();
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    SKImage ISpriteSource.ImageAt(float scale)
    {
        if (_snapshot is null && IsDisposed)
        {
            using var blank = Skia.CreateSurface(1, 1);
            _snapshot = blank.Snapshot();
        }
        return _snapshot ??= SKImage.FromBitmap(_bitmap);
    }

    internal Painter Begin(Color background)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        DropSnapshot();
        Version++;
        _canvas.Clear(background.ToSkia());
        _painter.Begin(_canvas, Size, pixels: _bitmap.GetPixels());
        return _painter;
    }

    /// <summary>Draws over what it holds, which the caller knows to be the last frame.</summary>
    internal Painter Continue()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        DropSnapshot();
        Version++;
        _painter.Begin(_canvas, Size, pixels: _bitmap.GetPixels());
        return _painter;
    }

    static Vector2Int Positive(Vector2Int size) => new(Math.Max(1, size.X), Math.Max(1, size.Y));

    void DropSnapshot()
    {
        _snapshot?.Dispose();
        _snapshot = null;
    }
}
