using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Keeps a picture of the first part of the frame, the part that has looked the same for a few frames, such as the screen
/// behind a popup whose rays turn. Each frame copies it and draws only what comes after it. On a target that holds the last
/// frame, as the window's does, a frame that looks wholly the same is not drawn at all, and one in which only a few small
/// things changed is drawn only about them. No picture is kept of anything drawn with a stand-in for its own copy, which
/// would change it. On the processor every full-screen layer costs a good share of a frame, and copying one picture costs
/// less than any of them.
/// </summary>
sealed class FrameKeeper
{
    /// <summary>Past this share of the target, drawing all of it costs about as much as drawing a part.</summary>
    const float LargestChangedShare = 0.6f;

    /// <summary>A picture that no frame has copied for this long, as in play, where the stage moves, makes way.</summary>
    const int UnusedFramesBeforeFreeing = 120;

    readonly FrameItems _items = new();
    readonly Painter _looker = new();
    readonly Painter _keeper = new();
    readonly SKSurface _lookSurface = Skia.CreateSurface(1, 1);
    readonly SKCanvas _lookCanvas;

    ulong[] _lastLooks = new ulong[256];
    ulong[] _lastOwn = new ulong[256];
    Rect[] _lastBounds = new Rect[256];
    int _lastCount;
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
    bool _targetWhole;
    int _unusedFrames;
    bool _makePicture;

    public FrameKeeper() => _lookCanvas = _lookSurface.Canvas;

    /// <summary>How many of the frame's items are copied from the picture.</summary>
    int CopiedCount { get; set; }

    /// <summary>
    /// Where this frame differs from the one that its target holds, when it is drawn there alone: the items that changed
    /// draw only within their boxes, then and before. Null when the whole target is drawn.
    /// </summary>
    public PixelBox? ChangedArea { get; private set; }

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

        // The target may hold this very frame already, as in the window, which draws into the same picture every time.
        bool whole = known == count;
        _frameLook = whole ? _items.LookBefore(count) : null;
        bool holdsLast = target == _target && target.Version == _targetVersion;
        ChangedArea = holdsLast && whole && _targetWhole ? FindChange(target.Size, count) : null;
        Remember(count, known);
        if (holdsLast && _targetLook is not null && _frameLook == _targetLook)
            return false;

        bool usable = _kept is not null && !_keptStandIns && _keptSize == target.Size && _keptCount <= known && _keptCount > 0
            && _items.LookBefore(_keptCount) == _keptLook;
        CopiedCount = usable && _keptCount >= steady ? _keptCount : steady;
        _makePicture = CopiedCount > 0 && !(usable && CopiedCount == _keptCount);
        _unusedFrames = CopiedCount > 0 ? 0 : _unusedFrames + 1;
        if (_unusedFrames > UnusedFramesBeforeFreeing && _kept is not null)
            FreePicture();
        return true;
    }

    /// <summary>Draws the frame that <see cref="Plan"/> has looked at.</summary>
    public void Draw(RenderTexture target, Painter painter, Color background, Action<Painter, FrameItems> draw)
    {
        int standIns = StandIns.Count;
        if (_makePicture)
            Keep(target.Size, background, draw);
        if (ChangedArea is { } changed)
        {
            var box = Rect.FromSize(changed.Corner, changed.Size);
            painter.ClipRect(box);
            painter.FillRect(box, background, smooth: false);
        }
        if (CopiedCount > 0)
            painter.Blit(_kept!, replace: true);
        if (CopiedCount < _items.Count || _items.Count == 0)
        {
            _items.BeginDrawing(CopiedCount, int.MaxValue);
            draw(painter, _items);
            _items.EndDrawing();
        }

        // A frame with a stand-in in it is drawn again, where the item that had it lies, until none is left.
        bool final = StandIns.Count == standIns;
        (_target, _targetVersion, _targetLook, _targetWhole) = (target, target.Version, final ? _frameLook : null, _frameLook is not null);
    }

    void FreePicture()
    {
        _kept?.Dispose();
        (_kept, _keptCanvas, _keptCount) = (null, null, 0);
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
        int standIns = StandIns.Count;
        _keptCanvas!.Clear(background.ToSkia());
        _keeper.Begin(_keptCanvas, size);
        _items.BeginDrawing(0, CopiedCount);
        draw(_keeper, _items);
        _items.EndDrawing();
        _keeper.End();
        (_keptCount, _keptLook, _keptStandIns) = (CopiedCount, _items.LookBefore(CopiedCount), StandIns.Count != standIns);
    }

    /// <summary>The box around what the items that changed since the last frame drew then and draw now; null if too much.</summary>
    PixelBox? FindChange(Vector2Int size, int count)
    {
        if (count != _lastCount)
            return null;

        var changed = new Rect(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var own = _items.OwnLooks;
        var bounds = _items.Bounds;
        var stoodIn = _items.StoodIn;
        for (int i = 0; i < count; i++)
        {
            if (own[i] != _lastOwn[i] || stoodIn[i])
                changed = FrameItems.Union(changed, FrameItems.Union(bounds[i], _lastBounds[i]));
        }

        if (changed.Min.X > changed.Max.X)
            return new PixelBox(default, default);
        if (!float.IsFinite(changed.Min.X + changed.Min.Y + changed.Max.X + changed.Max.Y))
            return null;

        // A pixel more on each side takes in the smoothed edges.
        int left = Math.Max(0, (int)MathF.Floor(changed.Min.X) - 1), bottom = Math.Max(0, (int)MathF.Floor(changed.Min.Y) - 1);
        int right = Math.Min(size.X, (int)MathF.Ceiling(changed.Max.X) + 1), top = Math.Min(size.Y, (int)MathF.Ceiling(changed.Max.Y) + 1);
        var box = new PixelBox(new(left, bottom), new(Math.Max(0, right - left), Math.Max(0, top - bottom)));
        return box.Area <= LargestChangedShare * size.X * size.Y ? box : null;
    }

    void Remember(int count, int known)
    {
        if (_lastLooks.Length < count)
        {
            Array.Resize(ref _lastLooks, _items.Looks.Length);
            Array.Resize(ref _lastOwn, _items.Looks.Length);
            Array.Resize(ref _lastBounds, _items.Looks.Length);
        }
        Array.Copy(_items.Looks, _lastLooks, count);
        Array.Copy(_items.OwnLooks, _lastOwn, count);
        Array.Copy(_items.Bounds, _lastBounds, count);
        (_lastKnown, _lastCount) = (known, count);
    }
}
