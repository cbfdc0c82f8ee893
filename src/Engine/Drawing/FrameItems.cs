namespace FalseFloor.Engine;

/// <summary>
/// The things that a frame draws, one after another: each camera, and each graphic of the canvases. Looking at them sums up,
/// after each one, all that the frame has drawn so far, so that the part of the frame that has not changed can be told from
/// the rest. Drawing then takes only a run of them, counted the same way.
/// </summary>
sealed class FrameItems
{
    /// <summary>Stands for an item that may draw anywhere on the target.</summary>
    public static readonly Rect Anywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    ulong[] _looks = new ulong[256];
    ulong[] _own = new ulong[256];
    Rect[] _bounds = new Rect[256];
    bool[] _stoodIn = new bool[256];
    int _standIns;
    LookHash _running;
    LookHash _settings;
    LookHash _block;
    Rect _blockBounds;
    bool _blockKnown;
    int _blockDepth;
    int _from;
    int _until;
    Rect _within = Anywhere;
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

    /// <summary>The box on the target, in pixels, outside which each item leaves every pixel as it was.</summary>
    public Rect[] Bounds => _bounds;

    public void BeginLooking(ulong seed)
    {
        (IsLooking, Count, Known, _blockDepth) = (true, 0, int.MaxValue, 0);
        _running = new LookHash();
        _running.Add(seed);
        _settings = new LookHash();
        _settings.Add(seed);
    }

    public void EndLooking()
    {
        IsLooking = false;
        Known = Math.Min(Known, Count);
    }

    /// <summary>Whether a stand-in was drawn in each item, the last time that it was drawn; see <see cref="StandIns"/>.</summary>
    public bool[] StoodIn => _stoodIn;

    /// <summary>Draws those from the first index up to the second that draw something within the box.</summary>
    public void BeginDrawing(int from, int until, Rect within)
    {
        (IsLooking, Count, _from, _until, _within, _blockDepth) = (false, 0, from, until, within, 0);
        _everywhere = within == Anywhere;
        _standIns = StandIns.Count;
    }

    /// <summary>Notes whether the last item drawn had a stand-in in it.</summary>
    public void EndDrawing() => NoteStandIns();

    /// <summary>Something that changes how all that follows is drawn, such as a clip.</summary>
    public void AddSetting(ulong look)
    {
        if (_blockDepth > 0)
            _block.Add(look);
        else
        {
            _running.Add(look);
            _settings.Add(look);
        }
    }

    /// <summary>While looking: one more thing, with its look, or null where it cannot be told, and where it draws.</summary>
    public void Add(ulong? look, Rect bounds)
    {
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

    /// <summary>While drawing: passes one more thing, and says whether it is to be drawn.</summary>
    public bool Take()
    {
        if (_blockDepth > 0)
            return true;
        NoteStandIns();
        int index = Count++;
        bool drawn = index >= _from && index < _until && (_everywhere || _bounds[index].Overlaps(_within));
        if (drawn)
            _stoodIn[index] = false;
        return drawn;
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
        if (look is null)
            Known = Math.Min(Known, Count);
        _running.Add(look ?? 0);
        if (Count == _looks.Length)
        {
            Array.Resize(ref _looks, 2 * _looks.Length);
            Array.Resize(ref _own, _looks.Length);
            Array.Resize(ref _bounds, _looks.Length);
            Array.Resize(ref _stoodIn, _looks.Length);
        }
        var own = _settings;
        own.Add(look ?? 0);
        _own[Count] = own.Value;
        _bounds[Count] = bounds;
        _looks[Count++] = _running.Value;
    }
}
