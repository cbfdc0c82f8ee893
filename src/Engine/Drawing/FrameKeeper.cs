using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Keeps a picture of the first part of the frame, the part that has looked the same for a few frames, such as the screen
/// behind a popup whose rays turn. Each frame copies it and draws only what comes after it; a frame that looks wholly the same
/// is not drawn at all when its target still holds it. Neither is kept while a sprite in it waits for its own copy, which
/// would change it. On the processor every full-screen layer costs a good share of a
/// frame, and copying one picture costs less than any of them.
/// </summary>
sealed class FrameKeeper
{
    readonly FrameItems _items = new();
    readonly Painter _looker = new();
    readonly Painter _keeper = new();
    readonly SKSurface _lookSurface = Skia.CreateSurface(1, 1);
    readonly SKCanvas _lookCanvas;
    ulong[] _lastLooks = new ulong[256];
    int _lastKnown;
    int _lastUnchanged;
    SKSurface? _kept;
    SKCanvas? _keptCanvas;
    Vector2Int _keptSize;
    int _keptCount;
    ulong _keptLook;
    bool _keptStandIns;
    RenderTexture? _target;
    int _targetVersion;
    ulong? _targetLook;
    ulong? _frameLook;
    bool _makePicture;

    public FrameKeeper() => _lookCanvas = _lookSurface.Canvas;

    /// <summary>The items that the frame has; for a test.</summary>
    internal int ItemCount => _items.Count;

    /// <summary>How many of them the last frame copied from its picture; for a test.</summary>
    internal int CopiedCount { get; private set; }

    public FrameItems Items => _items;

    /// <summary>
    /// Looks at what the frame will draw, and decides how much of it to copy. False when the target holds this very frame
    /// already, and nothing need be drawn.
    /// </summary>
    public bool Plan(RenderTexture target, Color background, Action<Painter, FrameItems> look)
    {
        var seed = new LookHash();
        seed.Add(target.Size);
        seed.Add(background);
        _items.BeginLooking(seed.Value);
        _looker.Begin(_lookCanvas, target.Size);
        look(_looker, _items);
        _looker.End();
        _items.EndLooking();

        int count = _items.Count, known = _items.Known;
        int unchanged = 0, comparable = Math.Min(known, _lastKnown);
        while (unchanged < comparable && _items.Looks[unchanged] == _lastLooks[unchanged])
            unchanged++;

        // Only what has held for two frames running is worth a picture, since a slow pan changes every other frame.
        int steady = Math.Min(unchanged, _lastUnchanged);
        _lastUnchanged = unchanged;
        Remember(count, known);

        // The target may hold this very frame already, as in the window, which draws into the same picture every time.
        bool whole = known == count;
        _frameLook = whole ? _items.LookBefore(count) : null;
        if (_frameLook is not null && _frameLook == _targetLook && target == _target && target.Version == _targetVersion)
            return false;

        bool usable = _kept is not null && !_keptStandIns && _keptSize == target.Size && _keptCount <= known && _keptCount > 0
            && _items.LookBefore(_keptCount) == _keptLook;
        CopiedCount = usable && _keptCount >= steady ? _keptCount : steady;
        _makePicture = CopiedCount > 0 && !(usable && CopiedCount == _keptCount);
        return true;
    }

    /// <summary>Draws the frame that <see cref="Plan"/> has looked at.</summary>
    public void Draw(RenderTexture target, Painter painter, Color background, Action<Painter, FrameItems> draw)
    {
        int standIns = SpriteVariants.StandIns;
        if (_makePicture)
            Keep(target.Size, background, draw);
        if (CopiedCount > 0)
            painter.Blit(_kept!, replace: true);
        if (CopiedCount < _items.Count || _items.Count == 0)
        {
            _items.BeginDrawing(CopiedCount, int.MaxValue);
            draw(painter, _items);
        }
        bool final = SpriteVariants.StandIns == standIns;
        (_target, _targetVersion, _targetLook) = (target, target.Version, final ? _frameLook : null);
    }

    /// <summary>Frees the picture, as when the screen is drawn another way for a while.</summary>
    public void Forget()
    {
        _kept?.Dispose();
        (_kept, _keptCount, _lastKnown, _lastUnchanged, _target, _targetLook) = (null, 0, 0, 0, null, null);
    }

    void Keep(Vector2Int size, Color background, Action<Painter, FrameItems> draw)
    {
        if (_kept is null || _keptSize != size)
        {
            _kept?.Dispose();
            _kept = Skia.CreateSurface(size.X, size.Y);
            _keptCanvas = _kept.Canvas;
            _keptSize = size;
        }

        // A picture with a stand-in in it serves this frame only; the next is drawn, and pictured, again until none is left.
        int standIns = SpriteVariants.StandIns;
        _keptCanvas!.Clear(background.ToSkia());
        _keeper.Begin(_keptCanvas, size);
        _items.BeginDrawing(0, CopiedCount);
        draw(_keeper, _items);
        _keeper.End();
        (_keptCount, _keptLook, _keptStandIns) = (CopiedCount, _items.LookBefore(CopiedCount), SpriteVariants.StandIns != standIns);
    }

    void Remember(int count, int known)
    {
        if (_lastLooks.Length < count)
            Array.Resize(ref _lastLooks, _items.Looks.Length);
        Array.Copy(_items.Looks, _lastLooks, count);
        _lastKnown = known;
    }
}
