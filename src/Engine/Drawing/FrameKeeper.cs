using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// Keeps a picture of the first part of the frame, the part that has looked the same for a few frames, such as the screen
/// behind a popup whose rays turn. Each frame copies it and draws only what comes after it. On a target that holds the last
/// frame, as the window's does, a frame that looks wholly the same is not drawn at all, and one in which only a few small
/// things changed is drawn only about them. No picture is kept of anything drawn with a stand-in for its own copy, which
/// would change it. On the processor every full-screen layer costs a good share of a frame, and copying one picture costs
/// less than any of them. In the same way a second, see-through picture is kept of the last part of the frame, when it has
/// looked the same for a few frames and lies over much of the target, such as a popup's dimming shield and panel over a
/// screen whose glows pulse: it is copied over what changes beneath it.
/// </summary>
sealed class FrameKeeper
{
    /// <summary>Past this share of the target, drawing all of it costs about as much as drawing a part.</summary>
    const float LargestChangedShare = 0.6f;

    /// <summary>
    /// Past this share of the target, mending the kept picture where its items changed costs about as much as drawing it
    /// anew, since what comes after it is drawn as well.
    /// </summary>
    const float LargestMendedShare = 0.35f;

    /// <summary>
    /// A picture is made only of items whose changes keep within this share, somewhat less than what is mended, so that one
    /// made where the changes come near the most that is mended, as a shop's do over the screen beneath, stays of use when
    /// they swell a little, rather than being drawn anew in every other frame.
    /// </summary>
    const float LargestSettledShare = 0.3f;

    /// <summary>
    /// The same shares for a frame that is drawn whole in any case, such as one with rays that turn over the whole screen:
    /// what comes after the picture is drawn all over, so mending even half of it costs less than drawing all that it holds.
    /// </summary>
    const float LargestMendedShareWhole = 0.6f, LargestSettledShareWhole = 0.55f;

    /// <summary>
    /// The see-through picture is mended only within this share of the target, and made only of items whose changes keep
    /// within the smaller one: all of its items are drawn again where it is mended, a popup's shield and panel among them,
    /// which costs about as much there as drawing them over what changed beneath.
    /// </summary>
    const float LargestOverMendedShare = 0.08f, LargestOverSettledShare = 0.06f;

    /// <summary>
    /// Items after the changing ones are kept in a picture of their own only when they lie over each other by at least this
    /// share of the target, as a popup's panel does over its shield: copying the picture costs about as much as drawing one
    /// layer where they lie, so it is of use only where they draw more than one.
    /// </summary>
    const float LeastOverlaidShare = 0.05f;

    /// <summary>
    /// Frames running in which more items than the kept picture holds have settled, before a larger one is made, where some
    /// of them still change.
    /// </summary>
    const int FramesBeforeWidening = 10;

    /// <summary>
    /// Frames in a span over which the items at the start must all have held, such as a home's sky and the rim about it,
    /// before they get a picture of their own beneath the kept one; and the least of them that is worth one, as a single
    /// still picture is copied in any case.
    /// </summary>
    const int FramesBeforeBase = 30, LeastBaseItems = 2;

    /// <summary>
    /// The frames over which the memory of the picture beneath the kept one is written once before it is first drawn into,
    /// while the items at the start have held enough for one: a picture's memory is given by the system only as it is first
    /// written, which for the whole screen cost the frame that made the picture two milliseconds or more.
    /// </summary>
    const int FramesToReadyBase = 12;

    /// <summary>
    /// The most opaque boxes in the see-through picture, each of at least this share of the target, that what lies beneath is
    /// left out under: a spin's cabinet hides a third of the screen.
    /// </summary>
    const int MostHidingBoxes = 4;

    const float LeastHidingShare = 0.02f;

    /// <summary>The hiding boxes are left as the target holds them only where that spares at least this share of it.</summary>
    const float LeastLeftAsWasShare = 0.1f;

    /// <summary>
    /// The most opaque boxes, each of at least <see cref="LeastHidingShare"/> of the target, that what changes beneath them is
    /// cut by, and the most pieces that one change is cut into: a title under a panel with a ribbon across its top shows at
    /// its two ends and at two corners.
    /// </summary>
    const int MostCovers = 16, MostPieces = 8;

    /// <summary>A picture that no frame has copied for this long, as in play, where the stage moves, makes way.</summary>
    const int UnusedFramesBeforeFreeing = 120;

    /// <summary>
    /// Changes farther apart than this, such as a cloud at the top and a button at the bottom, are drawn in boxes of their own;
    /// past so many boxes, the two that waste least are drawn as one.
    /// </summary>
    internal const int MostChangedBoxes = 16;

    /// <summary>Boxes closer than this many pixels are drawn as one, which costs less than drawing the items twice.</summary>
    const float ChangedBoxesJoinWithin = 24;

    readonly FrameItems _items = new();
    readonly Painter _looker = new();
    /// <summary>
    /// Draws into the kept pictures, whose rows the items that mend them read back right after the copy beneath them: its
    /// copies keep them in the cache.
    /// </summary>
    readonly Painter _keeper = new() { StreamsCopies = false };
    readonly SKSurface _lookSurface = Skia.CreateSurface(1, 1);
    readonly SKCanvas _lookCanvas;

    ulong[] _lastLooks = new ulong[FrameItems.RoomAtFirst];
    ulong[] _lastOwn = new ulong[FrameItems.RoomAtFirst];
    Rect[] _lastBounds = new Rect[FrameItems.RoomAtFirst];
    Rect[] _lastApart = new Rect[FrameItems.RoomAtFirst];
    int _lastCount;
    int _lastKnown;
    int _lastUnchanged;
    int _lastSettled;
    readonly KeptRun _kept = new(opaque: true);
    readonly KeptRun _over = new(opaque: false);
    readonly KeptRun _base = new(opaque: true);
    ulong _baseLook;
    int _stillLeast = int.MaxValue;
    int _stillHeld;
    int _stillFrames;
    bool _makeBase;
    readonly Rect[] _hiding = new Rect[MostHidingBoxes];
    int _hidingCount;
    ulong _hidingLook;
    int _lastAbove = int.MaxValue;
    readonly Rect[] _mends = new Rect[MostChangedBoxes + 1];
    readonly Rect[] _mendRects = new Rect[MostChangedBoxes];
    readonly Rect[] _changedRects = new Rect[MostChangedBoxes];
    RenderTexture? _target;
    int _targetVersion;
    ulong? _targetLook;
    ulong? _frameLook;
    bool _targetWhole;
    int _unusedFrames;
    int _widerFor;
    bool _makePicture;
    bool _makeOver;
    /// <summary>The hiding boxes of the last frame drawn whole with the see-through picture over them, which the target holds.</summary>
    ulong? _hidingShown;
    /// <summary>Whether this frame's target shows the see-through picture within the hiding boxes already.</summary>
    bool _showsHidden;
    readonly Rect[] _changes = new Rect[MostChangedBoxes + 1];
    readonly int[] _found = new int[FrameItems.MostFloating];
    int _foundCount;
    readonly PixelBox[] _changedBoxes = new PixelBox[MostChangedBoxes];
    int _changedCount;
    readonly Rect[] _covers = new Rect[MostCovers];
    readonly int[] _coverOf = new int[MostCovers];
    float _leastCover;
    int _cutBy;

    /// <summary>
    /// How deep the keeper's states are saved, once, before it first draws: deeper than the items nest on any screen (the
    /// deepest, such as the home's leaderboard, nest eight).
    /// </summary>
    const int KeeperDepth = 32;

    public FrameKeeper()
    {
        _lookCanvas = _lookSurface.Canvas;

        // The keeper draws an item only once a picture that holds it is made or mended, which may be long after the screen
        // settled, as when a home's buttons are kept past its wobbling title: the first item nested deeper than those drawn
        // before would grow its stack of saved states then, in the middle of a steady screen.
        _keeper.Begin(_lookCanvas, new Vector2Int(1, 1));
        for (int depth = _keeper.Depth; depth < KeeperDepth; depth++)
            _keeper.Save();
        _keeper.End();
    }

    /// <summary>How many of the frame's items are copied from the picture.</summary>
    int CopiedCount { get; set; }

    /// <summary>The first of the items at the end that are copied from the see-through picture; the count when there are none.</summary>
    int OverFrom { get; set; }

    /// <summary>Whether the frame begins with the kept picture copied over the whole target, in place of what it held.</summary>
    public bool CopiesOverAll => CopiedCount > 0;

    /// <summary>
    /// Where this frame differs from the one that its target holds, when it is drawn there alone: the items that changed
    /// draw only within their boxes, then and before. Null when the whole target is drawn.
    /// </summary>
    public PixelBox? ChangedArea { get; private set; }

    /// <summary>
    /// The boxes, apart from each other, within which this frame differs from the one that its target holds, when
    /// <see cref="ChangedArea"/> is not null; it is the box around them all.
    /// </summary>
    public ReadOnlySpan<PixelBox> ChangedAreas => ChangedArea is null ? default : _changedBoxes.AsSpan(0, _changedCount);

    /// <summary>
    /// Looks at what the frame will draw, and decides how much of it to copy. False when the target holds this very frame
    /// already, and nothing need be drawn.
    /// </summary>
    public bool Plan(RenderTexture target, Color background, Action<Painter, FrameItems> look)
    {
        _leastCover = LeastHidingShare * target.Size.X * target.Size.Y;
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

        // What has held over a whole span of frames, and the one under way, is worth a picture beneath the kept one.
        _stillLeast = Math.Min(_stillLeast, unchanged);
        int still = Math.Min(_stillHeld, _stillLeast);
        if (++_stillFrames == FramesBeforeBase)
            (_stillHeld, _stillLeast, _stillFrames) = (_stillLeast, int.MaxValue, 0);

        // The target may hold this very frame already, as in the window, which draws into the same picture every time.
        bool whole = known == count;
        _frameLook = whole ? _items.LookBefore(count) : null;
        bool holdsLast = target == _target && target.Version == _targetVersion;
        ChangedArea = holdsLast && whole && _targetWhole ? FindChange(target.Size, count) : null;

        // Before a big change, such as a popup's turning rays, the items that changed only in small boxes, such as an idling
        // player on the stage beneath, are worth a picture that is mended where they change.
        bool drawnWhole = ChangedArea is null;
        int settled = FindSettled(target.Size, Math.Min(count, known), drawnWhole ? LargestSettledShareWhole : LargestSettledShare);

        // Past it, the items that lie apart from all that changes, such as a home's buttons beside its wobbling title, may be
        // kept too, the changing ones left out of the picture and drawn after its copy.
        settled = drawnWhole ? FindFloating(settled, Math.Min(count, known)) : NoFloating(settled);
        int steadySettled = Math.Min(settled, _lastSettled);
        _lastSettled = settled;

        // After a big change, the items that changed only in small boxes, such as a popup's panel with a bobbing arrow over a
        // screen whose glows pulse, are worth a see-through picture of their own, mended where they change.
        int above = whole && count == _lastCount ? FindSettledAbove(target.Size, count, steadySettled) : count;
        int steadyAbove = Math.Max(above, _lastAbove);
        _lastAbove = above;
        Remember(count, known);
        if (holdsLast && _targetLook is not null && _frameLook == _targetLook)
            return false;

        int wanted = steadySettled < count ? Math.Max(steady, steadySettled) : steady;
        bool usable = _kept.Picture is not null && _kept.Size == target.Size && _kept.Until <= known && _kept.Until > 0
            && FloatsHold(_kept) && FindMends(_kept, target.Size, drawnWhole ? LargestMendedShareWhole : LargestMendedShare);

        // A larger picture that is to be mended is made only once more items have held for a while: near the most that is
        // mended, one more item settles and unsettles every few frames, and each new picture draws all that it holds.
        // So too once fewer of its items are left out than when it was made, as those drawn from a stand-in then.
        bool fewer = usable && FloatsFewer(_kept);
        _widerFor = usable && (wanted > _kept.Until || fewer) ? _widerFor + 1 : 0;
        bool widens = wanted <= steady || _widerFor >= FramesBeforeWidening;
        CopiedCount = usable && (_kept.Until >= wanted || !widens) ? _kept.Until : wanted;
        _makePicture = CopiedCount > 0 && !(usable && CopiedCount == _kept.Until && !(fewer && widens));
        if (_makePicture)
        {
            _kept.MendCount = 0;
            _kept.Float(_found.AsSpan(0, _foundCount), CopiedCount);
        }

        // The see-through picture is of use while every item after the copied ones and before it is drawn anew.
        // It is kept only over a kept picture, and made with it, so that neither is made in the middle of a screen.
        bool overUsable = _over.Picture is not null && _over.Size == target.Size && _over.Total == count && whole
            && CopiedCount > 0 && _over.From > CopiedCount && _over.From < count && FindMends(_over, target.Size, LargestOverMendedShare);
        OverFrom = overUsable && _over.From <= steadyAbove ? _over.From
            : CopiedCount > 0 && steadyAbove > CopiedCount && steadyAbove < count && CoversMuch(target.Size, steadyAbove, count)
                ? steadyAbove
                : count;
        _makeOver = OverFrom < count && !(overUsable && OverFrom == _over.From);
        if (_makeOver)
            _over.MendCount = 0;

        // Where the see-through picture is opaque, nothing beneath it shows, so the kept picture is neither mended nor copied
        // there; once it has been left so, it is drawn anew when those boxes change.
        FindHiding(target.Size, count);

        // A frame drawn whole over the last, as under turning rays, draws nothing beneath the hiding boxes, so the target
        // still shows the see-through picture there as it was: it is copied there only where it was mended since.
        _showsHidden = holdsLast && HidesUnderAll && !_makeOver && _hidingShown == _hidingLook
            && LeftAsWas() >= LeastLeftAsWasShare * target.Size.X * target.Size.Y;
        if (CopiedCount > 0 && !_makePicture && _kept.Hid && _kept.HidUnder != _hidingLook)
            (_makePicture, _kept.MendCount) = (true, 0);

        // The items at the start that have long held get a picture of their own, copied where the kept one is mended or
        // made in place of drawing them again, once such a picture is of use: the kept one, which holds more items, is
        // mended. A still screen needs none.
        int baseUntil = Math.Min(still, CopiedCount - 1);
        var floating = CopiedCount > 0 ? _kept.Floating : [];
        if (!floating.IsEmpty)
            baseUntil = Math.Min(baseUntil, floating[0]);
        bool baseUsable = BaseUsable(target.Size, known) && (floating.IsEmpty || _base.Until <= floating[0]);
        _items.Float(floating);
        _makeBase = !_makePicture && _kept.MendCount > 0 && baseUntil >= LeastBaseItems
            && !(baseUsable && baseUntil <= _base.Until);
        if (_makeBase)
            _base.Until = baseUntil;
        else if (!baseUsable)
            _base.Until = 0;

        _unusedFrames = CopiedCount > 0 ? 0 : _unusedFrames + 1;
        if (_unusedFrames > UnusedFramesBeforeFreeing)
        {
            _kept.Free();
            _over.Free();
            _base.Free();
        }
        return true;
    }

    /// <summary>Draws the frame that <see cref="Plan"/> has looked at.</summary>
    public void Draw(RenderTexture target, Painter painter, Color background, Action<Painter, FrameItems> draw)
    {
        int standIns = StandIns.Count;
        if (_makeBase)
            KeepBase(target.Size, background, draw);
        if (_makePicture)
            Keep(_kept, 0, CopiedCount, target.Size, background, draw);
        else if (CopiedCount > 0 && _kept.MendCount > 0)
        {
            Mend(_kept, target.Size, background, draw);
            if (!_makeBase && _base.Until == 0 && Math.Min(_stillLeast, CopiedCount - 1) >= LeastBaseItems)
                _base.ReadyRows((target.Size.Y + FramesToReadyBase - 1) / FramesToReadyBase);
        }
        if (_makeOver)
            Keep(_over, OverFrom, _items.Count, target.Size, background, draw);
        else if (OverFrom < _items.Count && _over.MendCount > 0)
            Mend(_over, target.Size, background, draw);
        if (ChangedArea is null)
            DrawWithin(painter, [FrameItems.Anywhere], draw);
        if (ChangedArea is not null)
        {
            // All the boxes at once: going through the items once for each box costs more than a small box's pixels.
            int depth = painter.Depth;
            painter.Save();
            painter.ClipPixelBoxes(ChangedAreas);
            if (CopiedCount == 0)
                painter.Canvas.Clear(background.ToSkia());
            DrawWithin(painter, ToRects(ChangedAreas, _changedRects), draw);
            painter.RestoreTo(depth);
        }

        // A frame with a stand-in in it is drawn again, where the item that had it lies, until none is left.
        bool final = StandIns.Count == standIns;
        (_target, _targetVersion, _targetLook, _targetWhole) = (target, target.Version, final ? _frameLook : null, _frameLook is not null);
        _hidingShown = HidesUnderAll ? _hidingLook : null;
    }

    /// <summary>
    /// The kept picture, the items after it that the see-through picture does not hold, and that picture, leaving out those
    /// that draw nothing within the box.
    /// </summary>
    void DrawWithin(Painter painter, ReadOnlySpan<Rect> boxes, Action<Painter, FrameItems> draw)
    {
        int hidden = painter.Depth;
        if (_hidingCount > 0)
        {
            painter.Save();
            Hide(painter);
        }
        if (CopiedCount > 0)
            painter.Blit(_kept.Picture!, replace: true);
        if (CopiedCount < OverFrom || _items.Count == 0 || (CopiedCount > 0 && !_kept.Floating.IsEmpty))
        {
            _items.BeginDrawing(CopiedCount, OverFrom, boxes, withFloating: true);
            draw(painter, _items);
            _items.EndDrawing();
        }
        painter.RestoreTo(hidden);
        if (OverFrom == _items.Count)
            return;

        // Each pixel is copied once, though the boxes overlap: a see-through pixel copied twice would show twice as strong.
        var covered = _over.Covered;
        for (int i = 0; i < covered.Length; i++)
        {
            if (!OverlapsAny(covered[i], boxes))
                continue;
            int depth = painter.Depth;
            painter.Save();
            painter.ClipRect(covered[i]);
            for (int before = 0; before < i; before++)
            {
                if (covered[before].Overlaps(covered[i]))
                    painter.ClipRect(covered[before], inverse: true);
            }
            if (_showsHidden)
                Hide(painter);
            painter.Blit(_over.Picture!);
            painter.RestoreTo(depth);
        }
        if (_showsHidden)
        {
            ShowMendedHidden(painter);
            Graphics.HiddenLeftAsWas++;
        }
    }

    /// <summary>
    /// Whether the frame is drawn whole over a kept picture's copy, with the see-through picture over it hiding what lies
    /// beneath: all that the target shows within the hiding boxes is then that picture's.
    /// </summary>
    bool HidesUnderAll => ChangedArea is null && CopiedCount > 0 && OverFrom < _items.Count && _hidingCount > 0;

    /// <summary>
    /// About how much of the target the hiding boxes leave as it was, outside the see-through picture's mends: each clip
    /// around them costs something, and a popup's buttons alone save less than that.
    /// </summary>
    float LeftAsWas()
    {
        float area = 0;
        for (int i = 0; i < _hidingCount; i++)
        {
            area += Area(_hiding[i]);
            foreach (var mend in _over.Mends.AsSpan(0, _over.MendCount))
            {
                var met = FrameItems.Intersection(_hiding[i], Rect.FromSize(mend.Corner, mend.Size));
                if (met.Min.X < met.Max.X && met.Min.Y < met.Max.Y)
                    area -= Area(met);
            }
        }
        return area;
    }

    /// <summary>
    /// Copies the see-through picture where it was mended within the hiding boxes, where it is opaque, so that a pixel
    /// copied more than once shows the same.
    /// </summary>
    void ShowMendedHidden(Painter painter)
    {
        var mends = ToRects(_over.Mends.AsSpan(0, _over.MendCount), _mendRects);
        foreach (var mend in mends)
        {
            for (int i = 0; i < _hidingCount; i++)
            {
                if (!mend.Overlaps(_hiding[i]))
                    continue;
                int depth = painter.Depth;
                painter.Save();
                painter.ClipRect(mend);
                painter.ClipRect(_hiding[i]);
                painter.Blit(_over.Picture!);
                painter.RestoreTo(depth);
            }
        }
    }

    /// <summary>
    /// Whether the picture of the items at the start holds what they draw in this frame: they look as they did when it was
    /// drawn, with the same target and background, which the sum of their looks takes in.
    /// </summary>
    bool BaseUsable(Vector2Int size, int known) =>
        _base.Picture is not null && _base.Size == size && _base.Until > 0 && _base.Until <= Math.Min(known, _items.Count)
        && _items.LookBefore(_base.Until) == _baseLook;

    /// <summary>
    /// Draws the items at the start into a picture of their own, which the kept picture is mended from; none is kept of
    /// anything drawn with a stand-in.
    /// </summary>
    void KeepBase(Vector2Int size, Color background, Action<Painter, FrameItems> draw)
    {
        int standIns = StandIns.Count;
        _base.Prepare(size);
        var canvas = _base.Picture!.Canvas;
        canvas.Clear(background.ToSkia());
        _keeper.Begin(canvas, size, pixels: _base.Picture.Address);
        _items.BeginDrawing(0, _base.Until, FrameItems.Anywhere);
        draw(_keeper, _items);
        _items.EndDrawing();
        _keeper.End();
        _baseLook = _items.LookBefore(_base.Until);
        if (StandIns.Count != standIns)
            _base.Until = 0;
    }

    /// <summary>
    /// How many items at the start of the kept run are copied from the picture of their own rather than drawn, after the
    /// painter has copied it or cleared the picture to the background.
    /// </summary>
    int BeginKept(KeptRun run, Color background)
    {
        if (run != _kept || _base.Until == 0 || _base.Until >= run.Until)
        {
            run.Picture!.Canvas.Clear(run.Opaque ? background.ToSkia() : SKColors.Transparent);
            return run.From;
        }
        _keeper.Blit(_base.Picture!, replace: true);
        return _base.Until;
    }

    /// <summary>
    /// Finds the largest boxes of whole pixels within which the items of the see-through picture leave nothing beneath
    /// them showing, and sums them up.
    /// </summary>
    void FindHiding(Vector2Int size, int count)
    {
        _hidingCount = 0;
        for (int i = OverFrom; i < count; i++)
        {
            if (_items.Hidden[i])
                continue;
            foreach (var opaque in _items.OpaqueBoxes(i))
            {
                var box = WholePixelsWithin(Clipped(opaque, size));
                if (IsSmallCover(box))
                    continue;
                if (_hidingCount < MostHidingBoxes)
                {
                    _hiding[_hidingCount++] = box;
                    continue;
                }
                int smallest = 0;
                for (int other = 1; other < _hidingCount; other++)
                {
                    if (Area(_hiding[other]) < Area(_hiding[smallest]))
                        smallest = other;
                }
                if (Area(_hiding[smallest]) < Area(box))
                    _hiding[smallest] = box;
            }
        }
        var look = new LookHash();
        look.Add(_hidingCount);
        for (int i = 0; i < _hidingCount; i++)
        {
            look.Add(_hiding[i].Min);
            look.Add(_hiding[i].Max);
        }
        _hidingLook = look.Value;
    }

    /// <summary>The whole pixels that lie within a box.</summary>
    static Rect WholePixelsWithin(Rect box) =>
        new(new Vector2(MathF.Ceiling(box.Min.X), MathF.Ceiling(box.Min.Y)), new Vector2(MathF.Floor(box.Max.X), MathF.Floor(box.Max.Y)));

    /// <summary>Whether an opaque box is empty, or too small a share of the target to hide or cut what lies beneath it.</summary>
    bool IsSmallCover(Rect box) => box.Min.X >= box.Max.X || box.Min.Y >= box.Max.Y || Area(box) < _leastCover;

    /// <summary>Moves the boxes that do not lie wholly within one that the see-through picture hides to the front; how many.</summary>
    int Unhidden(Span<PixelBox> boxes)
    {
        int count = 0;
        foreach (var box in boxes)
        {
            bool hidden = false;
            for (int i = 0; i < _hidingCount && !hidden; i++)
            {
                var hiding = _hiding[i];
                hidden = box.Corner.X >= hiding.Min.X && box.Corner.Y >= hiding.Min.Y
                    && box.Corner.X + box.Size.X <= hiding.Max.X && box.Corner.Y + box.Size.Y <= hiding.Max.Y;
            }
            if (!hidden)
                boxes[count++] = box;
        }
        return count;
    }

    /// <summary>Leaves out of what the painter draws next the boxes that the see-through picture hides.</summary>
    void Hide(Painter painter)
    {
        for (int i = 0; i < _hidingCount; i++)
            painter.ClipRect(_hiding[i], inverse: true);
    }

    /// <summary>Draws the run of items into the picture, which is filled with the background first if it is opaque.</summary>
    void Keep(KeptRun run, int from, int until, Vector2Int size, Color background, Action<Painter, FrameItems> draw)
    {
        _kept.Prepare(size);
        _over.Prepare(size);
        _base.Prepare(size);
        (run.From, run.Until) = (from, until);
        var canvas = run.Picture!.Canvas;
        _keeper.Begin(canvas, size, pixels: run.Picture.Address);
        int first = BeginKept(run, background);
        _items.BeginDrawing(first, until, FrameItems.Anywhere);
        draw(_keeper, _items);
        _items.EndDrawing();
        _keeper.End();
        (run.From, run.Until, run.Total, run.Hid) = (from, until, _items.Count, false);
        run.Remember(_items);
    }

    /// <summary>
    /// Draws the kept items again within the boxes where they changed, as if the picture were drawn anew: all the boxes at
    /// once, since going through the items once for each box costs more than a small box's pixels.
    /// </summary>
    void Mend(KeptRun run, Vector2Int size, Color background, Action<Painter, FrameItems> draw)
    {
        var canvas = run.Picture!.Canvas;
        var mends = run.Mends.AsSpan(0, run.MendCount);
        bool hides = run == _kept && _hidingCount > 0;
        if (hides)
        {
            // Boxes that were joined are taken apart again, so that those wholly hidden are left out.
            (run.Hid, run.HidUnder) = (true, _hidingLook);
            var apart = run.Unjoined.AsSpan(0, run.UnjoinedCount);
            int shown = Unhidden(apart);
            if (shown < apart.Length)
                mends = apart[..shown];
            if (mends.IsEmpty)
            {
                run.Remember(_items);
                return;
            }
        }
        _keeper.Begin(canvas, size, pixels: run.Picture.Address);
        int depth = _keeper.Depth;
        _keeper.Save();
        _keeper.ClipPixelBoxes(mends);
        if (hides)
            Hide(_keeper);
        int first = BeginKept(run, background);
        var boxes = ToRects(mends, _mendRects);

        // What moved may now draw outside the boxes that a see-through picture was made within.
        if (!run.Opaque)
        {
            foreach (var box in boxes)
                run.Cover(box);
        }
        _items.BeginDrawing(first, run.Until, boxes);
        draw(_keeper, _items);
        _items.EndDrawing();
        _keeper.RestoreTo(depth);
        _keeper.End();
        run.Remember(_items);
    }

    static ReadOnlySpan<Rect> ToRects(ReadOnlySpan<PixelBox> boxes, Rect[] into)
    {
        for (int i = 0; i < boxes.Length; i++)
            into[i] = Rect.FromSize(boxes[i].Corner, boxes[i].Size);
        return into.AsSpan(0, boxes.Length);
    }

    static bool OverlapsAny(Rect box, ReadOnlySpan<Rect> boxes)
    {
        foreach (var other in boxes)
        {
            if (box.Overlaps(other))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Finds the boxes within which the kept items changed since they were drawn into the picture; false when one of them may
    /// have changed anywhere, or the boxes pass the share of the target past which mending costs about as much as drawing anew.
    /// </summary>
    bool FindMends(KeptRun run, Vector2Int size, float share)
    {
        int boxes = AddChangesSince(_mends, run.From, run.Until, run.Own, run.Bounds, run.Apart, run.StoodIn, run.Floating);
        if (boxes < 0)
            return false;
        run.MendCount = ToPixelBoxes(_mends, boxes, run.Mends, size, out int area);
        float limit = share * size.X * size.Y;
        run.Mends.AsSpan(0, run.MendCount).CopyTo(run.Unjoined);
        run.UnjoinedCount = run.MendCount;

        // Some things, such as a backdrop, cost about as much for a small box as for a large one, so the boxes are mended as
        // one while the box around them is small enough. A see-through picture holds no backdrop, and is copied within the
        // boxes where it is mended, so its boxes stay apart.
        var all = PixelBox.Empty;
        for (int i = 0; i < run.MendCount; i++)
            all = all.Union(run.Mends[i]);
        if (run.Opaque && run.MendCount > 1 && all.Area <= Math.Min(limit, LargestMendedShare * size.X * size.Y) && !JoinsOverCut(all))
            (run.Mends[0], run.MendCount) = (all, 1);
        return area <= limit;
    }

    /// <summary>Whether the box around the mends takes in much of a cover that they were cut by, which would be drawn again.</summary>
    bool JoinsOverCut(PixelBox all)
    {
        var around = Rect.FromSize(all.Corner, all.Size);
        for (int c = 0; c < MostCovers; c++)
        {
            if ((_cutBy & (1 << c)) == 0)
                continue;
            var shared = FrameItems.Intersection(around, _covers[c]);
            if (shared.Min.X < shared.Max.X && shared.Min.Y < shared.Max.Y && Area(shared) >= _leastCover)
                return true;
        }
        return false;
    }

    int NoFloating(int settled)
    {
        _foundCount = 0;
        return settled;
    }

    /// <summary>
    /// From the first item whose change could not be mended on, finds how far a kept picture may reach, leaving out of it the
    /// items that changed and those that lie over one of them, up to <see cref="FrameItems.MostFloating"/>: an item kept
    /// after one left out must lie apart from it, so that drawing the one left out after the picture's copy gives the same
    /// pixels. Notes those left out below the end that it returns.
    /// </summary>
    int FindFloating(int first, int end)
    {
        _foundCount = 0;
        int reach = first;
        var own = _items.OwnLooks;
        var bounds = _items.Bounds;
        var apart = _items.BoundsApart;
        var hidden = _items.Hidden;
        var stoodIn = _items.StoodIn;
        for (int i = first; i < end; i++)
        {
            if (!IsFinite(bounds[i]))
                break;
            bool changed = !hidden[i] && (i >= _lastCount || own[i] != _lastOwn[i] || stoodIn[i]);
            if (changed || LiesOverFound(bounds[i], apart[i]))
            {
                if (_foundCount == _found.Length)
                    break;
                _found[_foundCount++] = i;
                continue;
            }
            reach = i + 1;
        }
        while (_foundCount > 0 && _found[_foundCount - 1] >= reach)
            _foundCount--;
        return reach;
    }

    bool LiesOverFound(Rect box, Rect apart)
    {
        var bounds = _items.Bounds;
        var apartOf = _items.BoundsApart;
        for (int i = 0; i < _foundCount; i++)
        {
            int item = _found[i];
            if (Meet(box, apart, bounds[item], apartOf[item]))
                return true;
        }
        return false;
    }

    /// <summary>Whether the items left out in this frame below the picture's end are fewer than it leaves out, and among them.</summary>
    bool FloatsFewer(KeptRun run)
    {
        var floating = run.Floating;
        int found = 0;
        for (int i = 0; i < _foundCount && _found[i] < run.Until; i++)
        {
            if (!floating.Contains(_found[i]))
                return false;
            found++;
        }
        return found < floating.Length;
    }

    static bool Meet(Rect box, Rect apart, Rect other, Rect otherApart) =>
        box.Overlaps(other) || box.Overlaps(otherApart) || apart.Overlaps(other) || apart.Overlaps(otherApart);

    /// <summary>
    /// Whether the items that the kept picture leaves out still lie apart from every item in it after them, as it holds them
    /// and as they are now.
    /// </summary>
    bool FloatsHold(KeptRun run)
    {
        var floating = run.Floating;
        if (floating.IsEmpty)
            return true;
        var bounds = _items.Bounds;
        var apart = _items.BoundsApart;
        foreach (int item in floating)
        {
            if (!IsFinite(bounds[item]))
                return false;
            for (int kept = item + 1; kept < run.Until; kept++)
            {
                if (floating.Contains(kept))
                    continue;
                if (Meet(bounds[kept], apart[kept], bounds[item], apart[item])
                    || Meet(run.Bounds[kept], run.Apart[kept], bounds[item], apart[item]))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// How many items come before the first whose change since the last frame could not be mended in a kept picture: one
    /// that may have changed anywhere, or after which more than this share of the target has changed.
    /// </summary>
    int FindSettled(Vector2Int size, int count, float share) => FirstUnsettled(size, 0, count, share);

    /// <summary>
    /// The first of the items at the end whose changes since the last frame could all be mended in a kept picture, no lower
    /// than <paramref name="lowest"/>; the count when the last one could not.
    /// </summary>
    int FindSettledAbove(Vector2Int size, int count, int lowest) => FirstUnsettled(size, count - 1, lowest - 1, LargestOverSettledShare) + 1;

    /// <summary>
    /// Goes through the items from the first index towards the end, either way, and returns the first whose change since
    /// the last frame could not be mended in a kept picture, or the end if there is none: one that may have changed anywhere,
    /// or with which the changes so far pass this share of the target.
    /// </summary>
    int FirstUnsettled(Vector2Int size, int first, int end, float share)
    {
        var own = _items.OwnLooks;
        var bounds = _items.Bounds;
        var apart = _items.BoundsApart;

        // What is hidden now shows nothing of its own, whatever it showed before: the cover that hides it lies over all of it.
        var hidden = _items.Hidden;
        var stoodIn = _items.StoodIn;
        var changes = _changes;
        int boxes = 0, step = end >= first ? 1 : -1;
        float limit = share * size.X * size.Y, area = 0;
        for (int i = first; i != end; i += step)
        {
            bool known = i < _lastCount;
            if ((known && own[i] == _lastOwn[i] && !stoodIn[i]) || hidden[i])
                continue;
            if (!IsFinite(bounds[i]) || (known && !IsFinite(_lastBounds[i])))
                return i;
            boxes = AddChange(changes, bounds[i], boxes);
            boxes = AddChange(changes, apart[i], boxes);
            if (known)
            {
                boxes = AddChange(changes, _lastBounds[i], boxes);
                boxes = AddChange(changes, _lastApart[i], boxes);
            }
            area = 0;
            for (int box = 0; box < boxes; box++)
                area += Area(Clipped(changes[box], size));
            if (area > limit)
                return i;
        }
        return end;
    }

    /// <summary>
    /// Whether the items from the first index on lie over each other enough to be worth a picture of their own, and notes the
    /// boxes around what they draw, outside which that picture is clear.
    /// </summary>
    bool CoversMuch(Vector2Int size, int from, int count)
    {
        var bounds = _items.Bounds;
        var apart = _items.BoundsApart;
        var hidden = _items.Hidden;
        float drawn = 0;
        _over.Uncover();
        for (int i = from; i < count; i++)
        {
            if (hidden[i])
                continue;
            foreach (var box in (ReadOnlySpan<Rect>)[bounds[i], apart[i]])
            {
                var shown = Clipped(box, size);
                if (shown.Min.X >= shown.Max.X || shown.Min.Y >= shown.Max.Y)
                    continue;
                drawn += Area(shown);
                _over.Cover(shown);
            }
        }
        float covered = 0;
        foreach (var box in _over.Covered)
            covered += Area(box);
        return drawn - covered >= LeastOverlaidShare * size.X * size.Y;
    }

    static Rect Clipped(Rect box, Vector2Int size) =>
        new(Vector2.Clamp(box.Min, Vector2.Zero, size), Vector2.Clamp(box.Max, Vector2.Zero, size));

    /// <summary>
    /// The box around what the items that changed since the last frame drew then and draw now, and the boxes apart within it;
    /// null if too much changed.
    /// </summary>
    PixelBox? FindChange(Vector2Int size, int count)
    {
        _changedCount = 0;
        if (count != _lastCount)
            return null;

        int boxes = AddChangesSince(_changes, 0, count, _lastOwn, _lastBounds, _lastApart, _items.StoodIn,
            shownLimit: LargestChangedShare * size.X * size.Y, size: size);
        if (boxes < 0)
            return null;

        _changedCount = ToPixelBoxes(_changes, boxes, _changedBoxes, size, out int area);
        if (area > LargestChangedShare * size.X * size.Y)
        {
            _changedCount = 0;
            return null;
        }
        var all = PixelBox.Empty;
        for (int i = 0; i < _changedCount; i++)
            all = all.Union(_changedBoxes[i]);
        return all;
    }

    /// <summary>Puts the boxes on whole pixels within the target, a pixel more on each side for the smoothed edges; returns how many.</summary>
    static int ToPixelBoxes(Rect[] changes, int boxes, PixelBox[] into, Vector2Int size, out int area)
    {
        int count = 0;
        area = 0;
        var target = new PixelBox(default, size);
        for (int i = 0; i < boxes; i++)
        {
            var box = PixelBox.Around(changes[i].Grown(1)).Within(target);
            if (box.IsEmpty)
                continue;
            into[count++] = box;
            area += box.Area;
        }
        return count;
    }

    /// <summary>
    /// Gathers into <paramref name="changes"/> the boxes, then and now, of the items in a run whose own looks differ from
    /// <paramref name="ownBefore"/> or that were drawn from a stand-in; the count of boxes, or -1 when one of them may have
    /// changed anywhere, or shows more of the target than <paramref name="shownLimit"/> in one of its boxes alone, as rays
    /// that turn over the whole screen do: the boxes around all of them would hold as much.
    /// </summary>
    int AddChangesSince(Rect[] changes, int from, int count, ulong[] ownBefore, Rect[] boundsBefore, Rect[] apartBefore, bool[] stoodIn,
        ReadOnlySpan<int> floating = default, float shownLimit = float.PositiveInfinity, Vector2Int size = default)
    {
        int boxes = 0;
        var own = _items.OwnLooks;
        var bounds = _items.Bounds;
        var apart = _items.BoundsApart;
        _cutBy = 0;

        // What is hidden now shows nothing of its own, whatever it showed before: the cover that hides it lies over all of it.
        var hidden = _items.Hidden;
        int covers = -1;
        for (int i = from; i < count; i++)
        {
            if ((own[i] == ownBefore[i] && !stoodIn[i]) || hidden[i] || floating.Contains(i))
                continue;
            if (!IsFinite(bounds[i]) || !IsFinite(boundsBefore[i]))
                return -1;
            if (covers < 0)
                covers = FindCovers(i + 1, count, floating);
            float shown = 0;
            boxes = AddUncovered(changes, bounds[i], i, covers, boxes, size, ref shown);
            boxes = AddUncovered(changes, apart[i], i, covers, boxes, size, ref shown);
            boxes = AddUncovered(changes, boundsBefore[i], i, covers, boxes, size, ref shown);
            boxes = AddUncovered(changes, apartBefore[i], i, covers, boxes, size, ref shown);
            if (shown > shownLimit)
                return -1;
        }
        return boxes;
    }

    /// <summary>
    /// Notes the opaque boxes of the items in a run that are drawn there, each on whole pixels within it and of at least
    /// <see cref="LeastHidingShare"/> of the target, the last item's first, up to <see cref="MostCovers"/>; how many. What
    /// changes beneath one of them, such as a home's wobbling title under a shop's panel, shows only where it comes out from
    /// under it: the cover is drawn over all of it, and it is drawn anew itself wherever it changes.
    /// </summary>
    int FindCovers(int from, int until, ReadOnlySpan<int> floating)
    {
        int found = 0;
        var hidden = _items.Hidden;
        for (int i = until - 1; i >= from; i--)
        {
            if (hidden[i] || floating.Contains(i))
                continue;
            foreach (var opaque in _items.OpaqueBoxes(i))
            {
                var box = WholePixelsWithin(opaque);
                if (IsSmallCover(box))
                    continue;
                if (found == _covers.Length)
                    return found;
                (_covers[found], _coverOf[found]) = (box, i);
                found++;
            }
        }
        return found;
    }

    /// <summary>
    /// Adds what of a box that an item changed within is not covered by one of the opaque boxes of those drawn after it, one
    /// piece or a few, to the boxes that changed; a cover that would leave more pieces is passed over. Where the target's size
    /// is given, <paramref name="shown"/> becomes the most that the pieces of one box show of it.
    /// </summary>
    int AddUncovered(Rect[] changes, Rect change, int item, int covers, int boxes, Vector2Int size, ref float shown)
    {
        if (change.Min.X >= change.Max.X || change.Min.Y >= change.Max.Y)
            return boxes;
        Span<Rect> pieces = stackalloc Rect[MostPieces];
        pieces[0] = change;
        int count = 1;
        for (int c = 0; c < covers && _coverOf[c] > item && count > 0; c++)
        {
            if (Uncover(pieces, ref count, _covers[c]))
                _cutBy |= 1 << c;
        }
        float area = 0;
        for (int i = 0; i < count; i++)
        {
            boxes = AddChange(changes, pieces[i], boxes);
            if (size.X > 0)
                area += Area(Clipped(pieces[i], size));
        }
        shown = MathF.Max(shown, area);
        return boxes;
    }

    /// <summary>Cuts a cover out of the pieces, up to as many as there is room for; whether it cut any.</summary>
    static bool Uncover(Span<Rect> pieces, ref int count, Rect cover)
    {
        bool cut = false;
        Span<Rect> left = stackalloc Rect[4];
        for (int i = 0; i < count;)
        {
            var piece = pieces[i];
            if (!piece.Overlaps(cover))
            {
                i++;
                continue;
            }
            int found = 0;
            float low = MathF.Max(piece.Min.Y, cover.Min.Y), high = MathF.Min(piece.Max.Y, cover.Max.Y);
            if (piece.Min.Y < cover.Min.Y)
                left[found++] = new Rect(piece.Min, new Vector2(piece.Max.X, cover.Min.Y));
            if (piece.Max.Y > cover.Max.Y)
                left[found++] = new Rect(new Vector2(piece.Min.X, cover.Max.Y), piece.Max);
            if (piece.Min.X < cover.Min.X)
                left[found++] = new Rect(new Vector2(piece.Min.X, low), new Vector2(cover.Min.X, high));
            if (piece.Max.X > cover.Max.X)
                left[found++] = new Rect(new Vector2(cover.Max.X, low), new Vector2(piece.Max.X, high));
            if (count - 1 + found > pieces.Length)
            {
                i++;
                continue;
            }

            // The pieces left of this one take its place and go to the end, past those yet to be cut.
            pieces[i] = pieces[--count];
            for (int f = 0; f < found; f++)
                pieces[count++] = left[f];
            cut = true;
        }
        return cut;
    }

    /// <summary>Adds a box to the first so many, joining it with those that it meets or nears; returns how many there are.</summary>
    static int AddChange(Rect[] changes, Rect change, int boxes)
    {
        if (change.Min.X >= change.Max.X || change.Min.Y >= change.Max.Y)
            return boxes;

        for (int i = 0; i < boxes;)
        {
            if (!change.Grown(ChangedBoxesJoinWithin).Overlaps(changes[i]) || WastesMuch(change, changes[i]))
            {
                i++;
                continue;
            }

            // What they join may now near another, so all are looked at again.
            change = FrameItems.Union(change, changes[i]);
            changes[i] = changes[--boxes];
            i = 0;
        }
        if (boxes < MostChangedBoxes)
        {
            changes[boxes] = change;
            return boxes + 1;
        }

        int closest = LeastWasted(changes.AsSpan(0, boxes), change);
        var joined = FrameItems.Union(change, changes[closest]);
        changes[closest] = changes[--boxes];
        return AddChange(changes, joined, boxes);
    }

    /// <summary>Which of the boxes grows least if the new one joins it.</summary>
    internal static int LeastWasted(ReadOnlySpan<Rect> boxes, Rect change)
    {
        int closest = 0;
        float leastWaste = float.PositiveInfinity;
        for (int i = 0; i < boxes.Length; i++)
        {
            float waste = Area(FrameItems.Union(change, boxes[i])) - Area(boxes[i]);
            if (waste < leastWaste)
                (closest, leastWaste) = (i, waste);
        }
        return closest;
    }

    /// <summary>
    /// Whether the box around both holds much more than they do, as around the two strips that a cover over a corner leaves
    /// showing of what lies beneath it: more than a strip as wide as <see cref="ChangedBoxesJoinWithin"/> along its sides.
    /// </summary>
    static bool WastesMuch(Rect a, Rect b)
    {
        var joined = FrameItems.Union(a, b);
        var overlap = FrameItems.Intersection(a, b);
        float shared = overlap.Min.X < overlap.Max.X && overlap.Min.Y < overlap.Max.Y ? Area(overlap) : 0;
        return Area(joined) - Area(a) - Area(b) + shared > ChangedBoxesJoinWithin * (joined.Width + joined.Height);
    }

    static float Area(Rect box) => box.Width * box.Height;

    static bool IsFinite(Rect box) => float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y);

    void Remember(int count, int known)
    {
        if (_lastLooks.Length < count)
        {
            Array.Resize(ref _lastLooks, _items.Looks.Length);
            Array.Resize(ref _lastOwn, _items.Looks.Length);
            Array.Resize(ref _lastBounds, _items.Looks.Length);
            Array.Resize(ref _lastApart, _items.Looks.Length);
        }
        Array.Copy(_items.Looks, _lastLooks, count);
        Array.Copy(_items.OwnLooks, _lastOwn, count);
        Array.Copy(_items.Bounds, _lastBounds, count);
        Array.Copy(_items.BoundsApart, _lastApart, count);
        (_lastKnown, _lastCount) = (known, count);
    }
}

/// <summary>A kept picture of a run of the frame's items, and what they looked like when they were drawn into it.</summary>
sealed class KeptRun(bool opaque)
{
    /// <summary>Whether it is filled with the background, as the first part of the frame is, or clear but for its items.</summary>
    public bool Opaque { get; } = opaque;

    public RasterPicture? Picture { get; private set; }

    public Vector2Int Size { get; private set; }

    /// <summary>The first item that it holds, and the one after the last.</summary>
    public int From { get; set; }

    public int Until { get; set; }

    /// <summary>How many items the frame had when it was drawn: the run is told by its place from both ends.</summary>
    public int Total { get; set; }

    readonly Rect[] _covered = new Rect[FrameKeeper.MostChangedBoxes];
    int _coveredCount;

    /// <summary>
    /// The boxes, on whole pixels, outside which the picture is clear, for one that is not opaque; no one holds another.
    /// </summary>
    public ReadOnlySpan<Rect> Covered => _covered.AsSpan(0, _coveredCount);

    public void Uncover() => _coveredCount = 0;

    /// <summary>
    /// Adds a box to those that the picture may draw within. Copying a clear pixel costs about as much as any, so boxes that
    /// only overlap, such as a popup's panel, a lever at its side and an ad's banner in the corner beyond it, stay apart.
    /// </summary>
    public void Cover(Rect box)
    {
        var change = new Rect(new Vector2(MathF.Floor(box.Min.X), MathF.Floor(box.Min.Y)),
            new Vector2(MathF.Ceiling(box.Max.X), MathF.Ceiling(box.Max.Y)));
        for (int i = 0; i < _coveredCount;)
        {
            if (Holds(_covered[i], change))
                return;
            if (Holds(change, _covered[i]))
                _covered[i] = _covered[--_coveredCount];
            else
                i++;
        }
        if (_coveredCount < _covered.Length)
        {
            _covered[_coveredCount++] = change;
            return;
        }

        // Past so many, the new box joins the one that wastes least.
        int closest = FrameKeeper.LeastWasted(Covered, change);
        var all = FrameItems.Union(change, _covered[closest]);
        _covered[closest] = _covered[--_coveredCount];
        Cover(all);
    }

    static bool Holds(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;

    public ulong[] Own { get; private set; } = new ulong[FrameItems.RoomAtFirst];

    public Rect[] Bounds { get; private set; } = new Rect[FrameItems.RoomAtFirst];

    public Rect[] Apart { get; private set; } = new Rect[FrameItems.RoomAtFirst];

    public bool[] StoodIn { get; private set; } = new bool[FrameItems.RoomAtFirst];

    /// <summary>Where its items changed since they were drawn into it, to be drawn again before it is copied.</summary>
    public PixelBox[] Mends { get; } = new PixelBox[FrameKeeper.MostChangedBoxes];

    public int MendCount { get; set; }

    /// <summary>The boxes where it is mended as they were before those near each other were joined.</summary>
    public PixelBox[] Unjoined { get; } = new PixelBox[FrameKeeper.MostChangedBoxes];

    public int UnjoinedCount { get; set; }

    /// <summary>
    /// Whether it was mended only outside boxes that a see-through picture over it hid, which it may not hold as its items
    /// drew them there; and the sum of those boxes.
    /// </summary>
    public bool Hid { get; set; }

    readonly int[] _floating = new int[FrameItems.MostFloating];
    int _floatingCount;

    /// <summary>The items before its end that it leaves out, in order, drawn after its copy; see <see cref="FrameItems.Float"/>.</summary>
    public ReadOnlySpan<int> Floating => _floating.AsSpan(0, _floatingCount);

    /// <summary>Leaves out those of the items, in order, that come before the end.</summary>
    public void Float(ReadOnlySpan<int> items, int end)
    {
        _floatingCount = 0;
        for (; _floatingCount < items.Length && items[_floatingCount] < end; _floatingCount++)
            _floating[_floatingCount] = items[_floatingCount];
    }

    public ulong HidUnder { get; set; }

    /// <summary>Makes the picture, anew at a new size.</summary>
    public void Prepare(Vector2Int size)
    {
        if (Picture is null || Size != size)
        {
            Picture?.Dispose();
            (Picture, Size, _readyRows) = (new RasterPicture(size), size, 0);
        }
    }

    int _readyRows;

    /// <summary>
    /// Writes the next rows of a picture that holds nothing of use yet, so that the system gives it its memory a few rows at
    /// a time rather than all in the frame that first draws into it.
    /// </summary>
    public unsafe void ReadyRows(int rows)
    {
        if (Picture is not { Address: not 0 } picture || _readyRows >= Size.Y)
            return;
        rows = Math.Min(rows, Size.Y - _readyRows);
        new Span<uint>((void*)(picture.Address + (nint)_readyRows * Size.X * 4), rows * Size.X).Clear();
        _readyRows += rows;
    }

    /// <summary>What the items looked like, and whether a stand-in was drawn in one, which is drawn again once its own copy is there.</summary>
    public void Remember(FrameItems items)
    {
        if (Own.Length < Until)
        {
            int length = items.Looks.Length;
            (Own, Bounds, Apart, StoodIn) = (new ulong[length], new Rect[length], new Rect[length], new bool[length]);
        }
        int count = Until - From;
        Array.Copy(items.OwnLooks, From, Own, From, count);
        Array.Copy(items.Bounds, From, Bounds, From, count);
        Array.Copy(items.BoundsApart, From, Apart, From, count);
        Array.Copy(items.StoodIn, From, StoodIn, From, count);
    }

    public void Free()
    {
        Picture?.Dispose();
        (Picture, From, Until, Total, _coveredCount, Hid, _readyRows, _floatingCount) = (null, 0, 0, -1, 0, false, 0, 0);
    }
}
