namespace FalseFloor.Engine;

/// <summary>
/// The things that a frame draws, one after another: each camera, and each graphic of the canvases. Looking at them sums up,
/// after each one, all that the frame has drawn so far, so that the part of the frame that has not changed can be told from
/// the rest. Drawing then takes only a run of them, counted the same way.
/// </summary>
sealed class FrameItems
{
    ulong[] _looks = new ulong[256];
    LookHash _running;
    LookHash _block;
    bool _blockKnown;
    int _blockDepth;
    int _from;
    int _until;

    /// <summary>How many there are, once looked at; while drawing, how many have been passed.</summary>
    public int Count { get; private set; }

    /// <summary>How many come before the first whose look cannot be told.</summary>
    public int Known { get; private set; }

    public bool IsLooking { get; private set; }

    /// <summary>The sum of all that the first so many draw.</summary>
    public ulong LookBefore(int count) => count == 0 ? 0 : _looks[count - 1];

    public ulong[] Looks => _looks;

    public void BeginLooking(ulong seed)
    {
        (IsLooking, Count, Known, _blockDepth) = (true, 0, int.MaxValue, 0);
        _running = new LookHash();
        _running.Add(seed);
    }

    public void EndLooking()
    {
        IsLooking = false;
        Known = Math.Min(Known, Count);
    }

    /// <summary>Draws those from the first index up to the second.</summary>
    public void BeginDrawing(int from, int until) => (IsLooking, Count, _from, _until, _blockDepth) = (false, 0, from, until, 0);

    /// <summary>Something that changes how all that follows is drawn, such as a clip.</summary>
    public void AddSetting(ulong look)
    {
        if (_blockDepth > 0)
            _block.Add(look);
        else
            _running.Add(look);
    }

    /// <summary>While looking: one more thing, with its look, or null where it cannot be told.</summary>
    public void Add(ulong? look)
    {
        if (_blockDepth > 0)
        {
            _block.Add(look ?? 0);
            _blockKnown &= look is not null;
            return;
        }
        Append(look);
    }

    /// <summary>While drawing: passes one more thing, and says whether it is to be drawn.</summary>
    public bool Take()
    {
        if (_blockDepth > 0)
            return true;
        int index = Count++;
        return index >= _from && index < _until;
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
                (_block, _blockKnown) = (new LookHash(), true);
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
            Append(_blockKnown ? _block.Value : null);
    }

    void Append(ulong? look)
    {
        if (look is null)
            Known = Math.Min(Known, Count);
        _running.Add(look ?? 0);
        if (Count == _looks.Length)
            Array.Resize(ref _looks, 2 * _looks.Length);
        _looks[Count++] = _running.Value;
    }
}
