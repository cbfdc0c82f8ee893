using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>
/// The things that a frame draws, one after another: each camera, and each graphic of the canvases. Looking at them sums up,
/// after each one, all that the frame has drawn so far, so that the part of the frame that has not changed can be told from
/// the rest. Drawing then takes only a run of them, counted the same way. An item that a later one covers wholly with opaque
/// pixels is hidden: it is not drawn, and whatever it would draw counts as the same.
/// </summary>
sealed class FrameItems
{
    /// <summary>Stands for an item that may draw anywhere on the target.</summary>
    public static readonly Rect Anywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    /// <summary>
    /// Frames running that an item must lie wholly under a cover before it is left out. A figure that walks in and out from
    /// behind a panel would otherwise stop and start being drawn, and the copies of its sprites, which another may take while
    /// it is away, would be made again each time it comes back.
    /// </summary>
    internal const int FramesBeforeHiding = 60;

    /// <summary>
    /// Items that the frame has room for before it must grow, which allocates: more than the busiest screen draws, with a
    /// burst of confetti, each bit of which is an item of its own.
    /// </summary>
    internal const int RoomAtFirst = 1024;

    /// <summary>How many opaque boxes an item may tell, such as a rounded box's middle, its full width and its full height.</summary>
    const int CoversEach = 3;

    /// <summary>Stands for a box that covers nothing.</summary>
    static readonly Rect s_nowhere = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    /// <summary>The look of every hidden item, which shows nothing of its own.</summary>
    const ulong HiddenLook = 0x68696464656E;

    ulong[] _looks = new ulong[RoomAtFirst];
    ulong[] _own = new ulong[RoomAtFirst];
    Rect[] _bounds = new Rect[RoomAtFirst];
    bool[] _stoodIn = new bool[RoomAtFirst];
    ulong[] _itemLooks = new ulong[RoomAtFirst];
    bool[] _unknown = new bool[RoomAtFirst];
    ulong[] _settingsAt = new ulong[RoomAtFirst];
    Rect[] _opaque = new Rect[RoomAtFirst * CoversEach];
    bool[] _hidden = new bool[RoomAtFirst];
    bool[] _cut = new bool[RoomAtFirst];
    Rect[] _whole = new Rect[RoomAtFirst];
    int[] _coveredFor = new int[RoomAtFirst];
    int _lastCount;
    ulong[] _raw = new ulong[RoomAtFirst];
    ulong[] _lastRaw = new ulong[RoomAtFirst];
    Rect[] _clips = new Rect[8];
    int _clipDepth;
    Rect[] _apart = new Rect[RoomAtFirst];
    Rect[] _lastWhole = new Rect[RoomAtFirst];
    Rect[] _lastOpaque = new Rect[RoomAtFirst * CoversEach];
    bool[] _cutsHidden = new bool[RoomAtFirst];
    bool[] _cutsCut = new bool[RoomAtFirst];
    Rect[] _cutsBounds = new Rect[RoomAtFirst];
    Rect[] _cutsApart = new Rect[RoomAtFirst];
    bool _cutsHold;
    bool _cutsKept;
    Rect[] _steadyBoxes = new Rect[RoomAtFirst];
    int[] _steadyOf = new int[RoomAtFirst];
    int _steadyCount;
    Rect[] _lastSteadyBoxes = new Rect[RoomAtFirst];
    int[] _lastSteadyOf = new int[RoomAtFirst];
    int _lastSteadyCount;
    int _standIns;
    ulong _seed;
    LookHash _settings;
    LookHash _block;
    Rect _blockBounds;
    bool _blockKnown;
    int _blockDepth;
    int _from;
    int _until;
    readonly Rect[] _within = new Rect[FrameKeeper.MostChangedBoxes];
    int _withinCount;
    int _taken = -1;
    bool _everywhere = true;

    /// <summary>How many there are, once looked at; while drawing, how many have been passed.</summary>
    public int Count { get; private set; }

    /// <summary>How many come before the first whose look cannot be told.</summary>
    public int Known { get; private set; }

    public bool IsLooking { get; private set; }

    /// <summary>The sum of all that the first so many draw.</summary>
    public ulong LookBefore(int count) => count == 0 ? 0 : _looks[count - 1];

    public ulong[] Looks => _looks;

    /// <summary>What each item alone looks like, with the settings before it, such as the clips that it is drawn in.</summary>
    public ulong[] OwnLooks => _own;

    /// <summary>
    /// The box on the target, in pixels, outside which each item leaves every pixel as it was, or else covers it by a later
    /// one; with <see cref="BoundsApart"/>, when a cover lies across the middle of it.
    /// </summary>
    public Rect[] Bounds => _bounds;

    /// <summary>A second box apart from the first, of what an item shows on each side of a cover; empty when it has none.</summary>
    public Rect[] BoundsApart => _apart;

    public void BeginLooking(ulong seed)
    {
        (IsLooking, Count, Known, _blockDepth, _seed, _clipDepth) = (true, 0, int.MaxValue, 0, seed, 0);

        // The last frame's bounds and covers are kept for the next to be told apart from, as they are.
        (_whole, _lastWhole) = (_lastWhole, _whole);
        (_opaque, _lastOpaque) = (_lastOpaque, _opaque);
        _settings = new LookHash();
        _settings.Add(seed);
    }

    /// <summary>Finds the hidden items, and then sums up what the frame draws after each item.</summary>
    public void EndLooking()
    {
        IsLooking = false;
        FindHidden();
        var running = new LookHash();
        running.Add(_seed);
        Known = Count;
        for (int i = 0; i < Count; i++)
        {
            ulong look = _hidden[i] ? HiddenLook : _itemLooks[i];
            if (_unknown[i] && !_hidden[i])
                Known = Math.Min(Known, i);
            var own = new LookHash();
            own.Add(_settingsAt[i]);
            own.Add(look);
            if (_cut[i] && !_hidden[i])
            {
                own.Add(_bounds[i].Min);
                own.Add(_bounds[i].Max);
                own.Add(_apart[i].Min);
                own.Add(_apart[i].Max);
            }
            _own[i] = own.Value;
            running.Add(own.Value);
            _looks[i] = running.Value;
        }
    }

    /// <summary>Whether each item is hidden by one drawn after it.</summary>
    public bool[] Hidden => _hidden;

    /// <summary>
    /// The boxes on the target within which the item leaves nothing of what lies below it showing, as it told them while
    /// looking; those that it did not tell are empty.
    /// </summary>
    public ReadOnlySpan<Rect> OpaqueBoxes(int item) => _opaque.AsSpan(item * CoversEach, CoversEach);

    /// <summary>Whether a stand-in was drawn in each item, the last time that it was drawn; see <see cref="StandIns"/>.</summary>
    public bool[] StoodIn => _stoodIn;

    /// <summary>The most items before the end of a kept picture that are left out of it; see <see cref="Float"/>.</summary>
    internal const int MostFloating = 16;

    readonly int[] _floating = new int[MostFloating];
    int _floatingCount;
    bool _withFloating;

    /// <summary>
    /// Items that are left out of the kept picture though others after them are in it, such as a home's wobbling title
    /// beneath buttons that lie apart from it: they are drawn after its copy, together with the items after it. No item in
    /// the picture after one of them lies over it, so the order in which the two are drawn makes no difference.
    /// </summary>
    public void Float(ReadOnlySpan<int> items)
    {
        items.CopyTo(_floating);
        _floatingCount = items.Length;
    }

    bool Floats(int index) => _floating.AsSpan(0, _floatingCount).Contains(index);

    /// <summary>Draws those from the first index up to the second that draw something within the box.</summary>
    public void BeginDrawing(int from, int until, Rect within) => BeginDrawing(from, until, [within]);

    /// <summary>
    /// Draws those from the first index up to the second that draw something within any of the boxes, at most as many as a
    /// frame's changed boxes; those that float are left out, or, with <paramref name="withFloating"/>, drawn too, wherever
    /// they lie.
    /// </summary>
    public void BeginDrawing(int from, int until, ReadOnlySpan<Rect> within, bool withFloating = false)
    {
        (IsLooking, Count, _from, _until, _blockDepth, _withFloating) = (false, 0, from, until, 0, withFloating);
        within.CopyTo(_within);
        _withinCount = within.Length;
        _everywhere = within.Length == 1 && within[0] == Anywhere;
        _standIns = StandIns.Count;
    }

    bool DrawsWithin(int index)
    {
        if (_everywhere)
            return true;
        for (int i = 0; i < _withinCount; i++)
        {
            if (_bounds[index].Overlaps(_within[i]) || _apart[index].Overlaps(_within[i]))
                return true;
        }
        return false;
    }

    /// <summary>Notes whether the last item drawn had a stand-in in it.</summary>
    public void EndDrawing() => NoteStandIns();

    /// <summary>Something that changes how all that follows is drawn, such as a clip.</summary>
    public void AddSetting(ulong look)
    {
        if (_blockDepth > 0)
            _block.Add(look);
        else
            _settings.Add(look);
    }

    /// <summary>
    /// While looking: what follows until <see cref="EndClip"/> is cut to this box on the target, as within a mask, so that it
    /// draws nowhere outside it however far it reaches.
    /// </summary>
    public void BeginClip(Rect onTarget)
    {
        if (_clipDepth == _clips.Length)
            Array.Resize(ref _clips, 2 * _clips.Length);
        _clips[_clipDepth] = _clipDepth == 0 ? onTarget : Intersection(_clips[_clipDepth - 1], onTarget);
        _clipDepth++;
    }

    public void EndClip() => _clipDepth--;

    internal static Rect Intersection(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>While looking: one more thing, with its look, or null where it cannot be told, and where it draws.</summary>
    public void Add(ulong? look, Rect bounds)
    {
        if (_clipDepth > 0)
            bounds = Intersection(bounds, _clips[_clipDepth - 1]);
        if (_blockDepth > 0)
        {
            _block.Add(look ?? 0);
            _blockKnown &= look is not null;
            _blockBounds = Union(_blockBounds, bounds);
            return;
        }
        Append(look, bounds);
    }

    public void Add(ulong? look) => Add(look, Anywhere);

    /// <summary>
    /// While looking: the item added last leaves no pixel of what lies below showing within this box on the target. An item
    /// within a block does not count, since the block may cut it.
    /// </summary>
    public void Covers(Rect opaque)
    {
        if (_blockDepth > 0 || Count == 0)
            return;
        int first = (Count - 1) * CoversEach;
        for (int box = first; box < first + CoversEach; box++)
        {
            if (IsEmpty(_opaque[box]))
            {
                _opaque[box] = opaque;
                return;
            }
        }
    }

    /// <summary>While drawing: passes one more thing, and says whether it is to be drawn.</summary>
    public bool Take()
    {
        if (_blockDepth > 0)
            return true;
        NoteStandIns();
        int index = Count++;
        bool inRun = index >= _from && index < _until;
        bool floats = _floatingCount > 0 && Floats(index);
        bool drawn = (_withFloating ? inRun || floats : inRun && !floats) && !_hidden[index] && DrawsWithin(index);
        if (drawn || _hidden[index])
            _stoodIn[index] = false;
        _taken = drawn && _cut[index] ? index : -1;
        return drawn;
    }

    /// <summary>
    /// While drawing: clips the painter to what a cover after the item just taken leaves showing of it, when one lies across
    /// it, as a shop's panel does across the middle of the home's title; all that it would draw elsewhere is covered. True when
    /// it did, and the caller restores the painter.
    /// </summary>
    public bool ClipToShown(Painter painter)
    {
        if (_taken < 0)
            return false;
        Span<PixelBox> shown = stackalloc PixelBox[2];
        int count = 0;
        foreach (var box in (ReadOnlySpan<Rect>)[_bounds[_taken], _apart[_taken]])
        {
            if (!IsEmpty(box))
                shown[count++] = PixelBox.Around(box);
        }
        painter.Save();
        painter.ClipPixelBoxes(shown[..count]);
        return true;
    }

    /// <summary>
    /// Makes all that comes until <see cref="EndBlock"/> one thing, which is drawn whole or not at all: the picture of what lies
    /// within a mask, say, is not final until the mask is done. While drawing, false says to leave it all out.
    /// </summary>
    public bool BeginBlock()
    {
        if (IsLooking)
        {
            if (_blockDepth++ == 0)
                (_block, _blockKnown, _blockBounds) = (new LookHash(), true, new Rect(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity)));
            return true;
        }
        if (_blockDepth > 0 || Take())
        {
            _blockDepth++;
            return true;
        }
        return false;
    }

    public void EndBlock()
    {
        if (--_blockDepth == 0 && IsLooking)
            Append(_blockKnown ? _block.Value : null, _blockBounds);
    }

    void NoteStandIns()
    {
        if (StandIns.Count != _standIns && Count > 0)
            _stoodIn[Count - 1] = true;
        _standIns = StandIns.Count;
    }

    /// <summary>The smallest box around both, where an empty one has its minimum above its maximum.</summary>
    public static Rect Union(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    void Append(ulong? look, Rect bounds)
    {
        if (Count == _looks.Length)
        {
            Array.Resize(ref _looks, 2 * _looks.Length);
            Array.Resize(ref _own, _looks.Length);
            Array.Resize(ref _bounds, _looks.Length);
            Array.Resize(ref _stoodIn, _looks.Length);
            Array.Resize(ref _itemLooks, _looks.Length);
            Array.Resize(ref _unknown, _looks.Length);
            Array.Resize(ref _settingsAt, _looks.Length);
            Array.Resize(ref _opaque, _looks.Length * CoversEach);
            Array.Resize(ref _hidden, _looks.Length);
            Array.Resize(ref _cut, _looks.Length);
            Array.Resize(ref _apart, _looks.Length);
            Array.Resize(ref _whole, _looks.Length);
            Array.Resize(ref _lastWhole, _looks.Length);
            Array.Resize(ref _lastOpaque, _looks.Length * CoversEach);
            Array.Resize(ref _coveredFor, _looks.Length);
        }
        (_itemLooks[Count], _unknown[Count], _settingsAt[Count]) = (look ?? 0, look is null, _settings.Value);
        (_bounds[Count], _whole[Count]) = (bounds, bounds);
        for (int box = Count * CoversEach; box < (Count + 1) * CoversEach; box++)
            _opaque[box] = s_nowhere;
        Count++;
    }

    /// <summary>
    /// An item is hidden when all that it may draw lies within the opaque box of one drawn after it. That one is drawn wherever
    /// the hidden one would be, since its own bounds hold its opaque box. An item that such a box covers across its whole
    /// height or width, such as the specks that drift behind a popup's panel and out at its sides, shows only in what is left
    /// of its bounds, one box or two apart; they are cut down to that, and the cut is part of its look, so that what comes out
    /// from under the box is drawn again.
    /// </summary>
    void FindHidden()
    {
        // Items are told apart from frame to frame by their place, which holds while the frame has as many.
        bool same = Count == _lastCount;
        _lastCount = Count;
        (_raw, _lastRaw) = (_lastRaw, _raw);
        if (_raw.Length < Count)
            _raw = new ulong[_looks.Length];
        for (int i = 0; i < Count; i++)
        {
            var raw = new LookHash();
            raw.Add(_settingsAt[i]);
            raw.Add(_itemLooks[i]);
            raw.Add(_unknown[i]);
            _raw[i] = raw.Value;
        }

        // A frame whose items, bounds and covers are all as they were in the last one, as on a still screen, is cut as that
        // one was, once its covers have held for a frame; finding the cuts anew costs more than all else in such a frame.
        bool held = same && _raw.AsSpan(0, Count).SequenceEqual(_lastRaw.AsSpan(0, Count))
            && SameBoxes(_whole, _lastWhole, Count) && SameBoxes(_opaque, _lastOpaque, Count * CoversEach);
        if (held && _cutsHold)
        {
            Array.Copy(_cutsHidden, _hidden, Count);
            Array.Copy(_cutsCut, _cut, Count);
            Array.Copy(_cutsBounds, _bounds, Count);
            Array.Copy(_cutsApart, _apart, Count);
        }
        else
        {
            _cutsHold = FindCuts(same);
            if (_cutsHidden.Length < Count)
            {
                _cutsHidden = new bool[_looks.Length];
                _cutsCut = new bool[_looks.Length];
                _cutsBounds = new Rect[_looks.Length];
                _cutsApart = new Rect[_looks.Length];
            }
            Array.Copy(_hidden, _cutsHidden, Count);
            Array.Copy(_cut, _cutsCut, Count);
            Array.Copy(_bounds, _cutsBounds, Count);
            Array.Copy(_apart, _cutsApart, Count);
            _cutsKept = true;
        }

        // Until it has been covered for long enough, a covered item is drawn as if nothing lay over it.
        for (int i = 0; i < Count; i++)
        {
            _coveredFor[i] = !_hidden[i] ? 0 : same ? Math.Min(_coveredFor[i] + 1, FramesBeforeHiding) : 1;
            if (_hidden[i] && _coveredFor[i] < FramesBeforeHiding)
                (_hidden[i], _cut[i], _bounds[i], _apart[i]) = (false, false, _whole[i], s_nowhere);
        }
    }

    static bool SameBoxes(Rect[] boxes, Rect[] last, int count) =>
        count <= last.Length
        && MemoryMarshal.Cast<Rect, float>(boxes.AsSpan(0, count)).SequenceEqual(MemoryMarshal.Cast<Rect, float>(last.AsSpan(0, count)));

    /// <summary>
    /// Cuts the items' bounds by the covers after them; true when every cover held since the last frame. While the covers
    /// are as they were, an item whose bounds are too is cut as it was, so that only the items that move, such as a title's
    /// letters or the specks that drift over a screen, are cut anew.
    /// </summary>
    bool FindCuts(bool same)
    {
        bool allHeld = ListSteadyCovers(same);
        bool coversHeld = same && _cutsKept && _steadyCount == _lastSteadyCount
            && _steadyOf.AsSpan(0, _steadyCount).SequenceEqual(_lastSteadyOf.AsSpan(0, _steadyCount))
            && SameBoxes(_steadyBoxes, _lastSteadyBoxes, _steadyCount);
        for (int i = 0; i < Count; i++)
        {
            if (coversHeld && _whole[i] == _lastWhole[i])
                (_hidden[i], _cut[i], _bounds[i], _apart[i]) = (_cutsHidden[i], _cutsCut[i], _cutsBounds[i], _cutsApart[i]);
            else
                CutByCovers(i);
        }
        return allHeld;
    }

    /// <summary>
    /// Lists the opaque boxes that count as covers, the last first; true when none was passed over for being new or changed.
    /// </summary>
    bool ListSteadyCovers(bool same)
    {
        (_steadyBoxes, _lastSteadyBoxes) = (_lastSteadyBoxes, _steadyBoxes);
        (_steadyOf, _lastSteadyOf) = (_lastSteadyOf, _steadyOf);
        (_steadyCount, _lastSteadyCount) = (0, _steadyCount);
        bool allHeld = same;
        for (int box = Count * CoversEach - 1; box >= CoversEach; box--)
        {
            var opaque = _opaque[box];
            int cover = box / CoversEach;

            // A cover that moves or swells, such as a pulsing dot over the end of a bar, would change what it cuts from the
            // items beneath in every frame, and so their looks: only a steady one counts.
            if (opaque.Min.X > opaque.Max.X)
                continue;
            if (!same || _raw[cover] != _lastRaw[cover])
            {
                allHeld = false;
                continue;
            }
            if (_steadyCount == _steadyBoxes.Length)
            {
                Array.Resize(ref _steadyBoxes, 2 * _steadyCount);
                Array.Resize(ref _steadyOf, 2 * _steadyCount);
            }
            (_steadyBoxes[_steadyCount], _steadyOf[_steadyCount]) = (opaque, cover);
            _steadyCount++;
        }
        return allHeld;
    }

    /// <summary>Cuts one item's bounds, as they were added, by each steady cover after it, the last first.</summary>
    void CutByCovers(int i)
    {
        (_hidden[i], _cut[i], _apart[i]) = (false, false, s_nowhere);
        for (int c = 0; c < _steadyCount && _steadyOf[c] > i && !_hidden[i]; c++)
        {
            var opaque = _steadyBoxes[c];
            if (!(_bounds[i].Overlaps(opaque) || _apart[i].Overlaps(opaque)))
                continue;
            var (shown, apart, cut) = Uncovered(_bounds[i], opaque);
            var (other, otherApart, otherCut) = Uncovered(_apart[i], opaque);
            if (!cut && !otherCut)
                continue;

            // Two boxes are as many as an item keeps; a cover that would leave more is passed over.
            Span<Rect> pieces = [shown, apart, other, otherApart];
            int count = 0;
            foreach (var piece in pieces)
            {
                if (!IsEmpty(piece))
                    pieces[count++] = piece;
            }
            if (count > 2)
                continue;
            _hidden[i] = count == 0;
            _cut[i] = true;
            (_bounds[i], _apart[i]) = (count > 0 ? pieces[0] : _bounds[i], count > 1 ? pieces[1] : s_nowhere);
        }
    }

    static bool IsEmpty(Rect box) => !(box.Min.X < box.Max.X && box.Min.Y < box.Max.Y);

    /// <summary>
    /// What the cover leaves showing of the box: all of it, nothing (an empty box), where the cover lies across the whole of
    /// its height or width the part on one side or the parts on both, or where it lies over a corner the two parts around
    /// it; and whether it cut anything.
    /// </summary>
    internal static (Rect Shown, Rect Apart, bool Cut) Uncovered(Rect box, Rect cover)
    {
        if (IsEmpty(box) || !box.Overlaps(cover))
            return (box, s_nowhere, false);
        bool acrossY = cover.Min.Y <= box.Min.Y && cover.Max.Y >= box.Max.Y;
        bool acrossX = cover.Min.X <= box.Min.X && cover.Max.X >= box.Max.X;
        if (acrossX && acrossY)
            return (s_nowhere, s_nowhere, true);
        if (acrossY)
        {
            var left = new Rect(box.Min, new Vector2(Math.Min(box.Max.X, cover.Min.X), box.Max.Y));
            var right = new Rect(new Vector2(Math.Max(box.Min.X, cover.Max.X), box.Min.Y), box.Max);
            return IsEmpty(left) ? (right, s_nowhere, true) : (left, IsEmpty(right) ? s_nowhere : right, true);
        }
        if (acrossX)
        {
            var below = new Rect(box.Min, new Vector2(box.Max.X, Math.Min(box.Max.Y, cover.Min.Y)));
            var above = new Rect(new Vector2(box.Min.X, Math.Max(box.Min.Y, cover.Max.Y)), box.Max);
            return IsEmpty(below) ? (above, s_nowhere, true) : (below, IsEmpty(above) ? s_nowhere : above, true);
        }

        // A cover over one corner, such as a panel over most of a glow that pokes out below it and at one side, leaves two
        // boxes: the whole strip beyond it on one side, and the rest of the other side beside it.
        bool atLeft = cover.Min.X <= box.Min.X, atRight = cover.Max.X >= box.Max.X;
        bool atBottom = cover.Min.Y <= box.Min.Y, atTop = cover.Max.Y >= box.Max.Y;
        if ((atLeft || atRight) && (atBottom || atTop))
        {
            var strip = atBottom
                ? new Rect(new Vector2(box.Min.X, cover.Max.Y), box.Max)
                : new Rect(box.Min, new Vector2(box.Max.X, cover.Min.Y));
            var beside = (atLeft, atBottom) switch
            {
                (true, true) => new Rect(new Vector2(cover.Max.X, box.Min.Y), new Vector2(box.Max.X, cover.Max.Y)),
                (true, false) => new Rect(new Vector2(cover.Max.X, cover.Min.Y), box.Max),
                (false, true) => new Rect(box.Min, new Vector2(cover.Min.X, cover.Max.Y)),
                _ => new Rect(new Vector2(box.Min.X, cover.Min.Y), new Vector2(cover.Min.X, box.Max.Y)),
            };
            return (strip, beside, true);
        }
        return (box, s_nowhere, false);
    }
}
