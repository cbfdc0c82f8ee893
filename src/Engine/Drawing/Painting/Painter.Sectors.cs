using System.Runtime.CompilerServices;
using SkiaSharp;

namespace FalseFloor.Engine;

// Faint sectors, such as the rays that turn behind a popup over the whole screen, laid by our own rows. Where a sector's point
// lies within the clip's box and its rim wholly beyond it, the pixels that the library's unsmoothed fill covers are found from
// its two straight edges with the library's own arithmetic (Wedges), and its colour is held back with what else is held: laid in
// the same pass as a kept picture's copy and the dims over it, as one more colour over the pixels that a sector covers.
public sealed partial class Painter
{
    const int MostHeldSectors = 32;
    const int MostKeptArcs = 64;

    /// <summary>The widest clip whose rows the sectors are laid in by our own code.</summary>
    const int MostCoveredWidth = 8192;

    /// <summary>How far within the rim the clip's corners must lie, in pixels: more than the library's curves stray from it.</summary>
    const float RimMargin = 2;

    /// <summary>How many sectors cover each pixel of a row; one for all painters, which draw on the main thread.</summary>
    static readonly byte[] s_covered = new byte[MostCoveredWidth];

    readonly Wedges.Edge[] _sectorEdges = new Wedges.Edge[MostHeldSectors * Wedges.MostEdges];
    readonly (int Count, int First, int Last)[] _sectors = new (int, int, int)[MostHeldSectors];
    /// <summary>
    /// Each held sector's runs, row by row from its first, as <see cref="Wedges.Lay"/> marks them: one for all painters, made
    /// anew only for a taller target, as it is large enough to be costly to collect.
    /// </summary>
    static int[] s_sectorRuns = [];
    readonly SKPath _sectorPath = new();
    /// <summary>The ends of arcs that the library has made, in the painter's space, as a turning sector has the same ones in every frame.</summary>
    readonly (SKRect Oval, float From, float Sweep)[] _arcs = new (SKRect, float, float)[MostKeptArcs];
    /// <summary>For each kept arc, the middle of its disc and its two ends.</summary>
    readonly SKPoint[] _arcEnds = new SKPoint[3 * MostKeptArcs];
    int _keptArcs, _nextArc;
    int _heldSectors;
    uint _sectorColor;

    /// <summary>How many unsmoothed sectors the painter has laid with its own code.</summary>
    public static int OwnSectors { get; private set; }

    /// <summary>Holds an unsmoothed sector back, to be laid with what is held, unless the library must draw it.</summary>
    bool TryHoldSector(SKRect oval, float fromDegrees, float sweepDegrees, Color color)
    {
        if (!Direct || !(sweepDegrees > 0 && sweepDegrees < 180) || Size.X > MostCoveredWidth || !ClipAgrees())
            return false;
        var faded = Faded(color);
        var bounds = ClipBoxBounds();
        if (bounds.IsEmpty || faded.Alpha == 0)
        {
            OwnSectors++;
            return true;
        }

        // The path that the library fills, in the target's pixels: from the middle, along the rim, and back.
        var matrix = (Matrix * _screenToDevice).ToSkia();
        if (!Round(matrix) || !TryArcEnds(oval, fromDegrees, sweepDegrees, out var arc))
            return false;
        // Mapped as the library maps a path's points onto the target, one at a time with the same arithmetic for each.
        Span<SKPoint> ends = stackalloc SKPoint[3];
        matrix.MapPoints(ends, arc);
        var (point, from, to) = (ends[0], ends[1], ends[2]);
        var box = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
        if (!Within(point, box) || !RimBeyond(point, from, to, box))
            return false;

        Span<Wedges.Edge> edges = stackalloc Wedges.Edge[Wedges.MostEdges];
        int count = Wedges.Find(point, from, to, box, edges);
        if (count < 0)
            return false;

        uint premultiplied = PixelRows.Premultiplied(faded.Red, faded.Green, faded.Blue, faded.Alpha);
        if (Holds && (!HoldsClip() || (_heldSectors > 0 && _sectorColor != premultiplied) || _heldSectors == MostHeldSectors))
            Flush();
        if (!Holds)
            (_heldClipFrom, _heldClipCount) = (_state.ClipFrom, _state.ClipCount);
        edges[..count].CopyTo(_sectorEdges.AsSpan(_heldSectors * Wedges.MostEdges));
        var (first, last) = Wedges.Rows(edges[..count]);
        _sectors[_heldSectors++] = (count, first, last);
        _sectorColor = premultiplied;
        OwnSectors++;
        OwnRows++;
        return true;
    }

    /// <summary>
    /// Whether what is held is held over the present clip: the same boxes, though perhaps kept again by a state saved since,
    /// as a graphic's own clip to the whole screen is.
    /// </summary>
    bool HoldsClip() => (_heldClipFrom == _state.ClipFrom && _heldClipCount == _state.ClipCount)
        || _clips.AsSpan(_heldClipFrom, _heldClipCount).SequenceEqual(ClipBoxes);

    /// <summary>
    /// The middle of the disc and the ends of the arc of a sector in the painter's space, where the library's path for it puts
    /// them: made once for each and kept, since a path made over again allocates.
    /// </summary>
    bool TryArcEnds(SKRect oval, float fromDegrees, float sweepDegrees, out ReadOnlySpan<SKPoint> ends)
    {
        ends = default;
        int at = 0;
        for (; at < _keptArcs; at++)
        {
            var kept = _arcs[at];
            if (kept.Oval == oval && kept.From == fromDegrees && kept.Sweep == sweepDegrees)
                break;
        }
        if (at == _keptArcs)
        {
#pragma warning disable CS0618 // The path builder hands out its points only in a new path.
            _sectorPath.Rewind();
            _sectorPath.MoveTo(Middle(oval.Left, oval.Right), Middle(oval.Top, oval.Bottom));
            _sectorPath.ArcTo(oval, fromDegrees, sweepDegrees, forceMoveTo: false);
            _sectorPath.Close();
#pragma warning restore CS0618
            int points = _sectorPath.PointCount;
            if (points < 3)
                return false;
            at = _keptArcs < MostKeptArcs ? _keptArcs++ : _nextArc++ % MostKeptArcs;
            _arcs[at] = (oval, fromDegrees, sweepDegrees);
            (_arcEnds[3 * at], _arcEnds[3 * at + 1], _arcEnds[3 * at + 2]) = (_sectorPath.GetPoint(0), _sectorPath.GetPoint(1), _sectorPath.GetPoint(points - 1));
        }
        ends = _arcEnds.AsSpan(3 * at, 3);
        return true;
    }

    /// <summary>The middle of two coordinates, as the library takes it, in doubles.</summary>
    static float Middle(float a, float b) => (float)(0.5 * ((double)a + b));

    /// <summary>Whether the matrix keeps a disc round: turned, scaled alike along both axes, perhaps mirrored.</summary>
    static bool Round(SKMatrix m)
    {
        float across = m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, down = m.SkewX * m.SkewX + m.ScaleY * m.ScaleY;
        return m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1 && across > 0
            && MathF.Abs(across - down) <= 1e-4f * across && MathF.Abs(m.ScaleX * m.SkewX + m.SkewY * m.ScaleY) <= 1e-4f * across;
    }

    static bool Within(SKPoint point, SKRect box) =>
        point.X > box.Left + 1 && point.X < box.Right - 1 && point.Y > box.Top + 1 && point.Y < box.Bottom - 1;

    /// <summary>Whether the rim lies beyond all four corners of the box, so that only the straight edges cross it.</summary>
    static bool RimBeyond(SKPoint point, SKPoint from, SKPoint to, SKRect box)
    {
        float reach = MathF.Min(SKPoint.Distance(point, from), SKPoint.Distance(point, to)) * (1 - 1e-4f) - RimMargin;
        return SKPoint.Distance(point, new SKPoint(box.Left, box.Top)) < reach && SKPoint.Distance(point, new SKPoint(box.Right, box.Top)) < reach
            && SKPoint.Distance(point, new SKPoint(box.Left, box.Bottom)) < reach && SKPoint.Distance(point, new SKPoint(box.Right, box.Bottom)) < reach;
    }

    /// <summary>Finds the runs of all the held sectors, once for all the boxes of the clip.</summary>
    void FindSectorRuns()
    {
        if (s_sectorRuns.Length < 2 * MostHeldSectors * Size.Y)
            s_sectorRuns = new int[2 * MostHeldSectors * Size.Y];
        for (int sector = 0; sector < _heldSectors; sector++)
        {
            var (count, first, last) = _sectors[sector];
            if (last >= first)
                Wedges.Lay(_sectorEdges.AsSpan(sector * Wedges.MostEdges, count), first,
                    s_sectorRuns.AsSpan(2 * sector * Size.Y, 2 * (last - first + 1)));
        }
    }

    /// <summary>
    /// Lays what is held over the whole clip (the kept picture or the rows themselves, and the colours), then the sectors'
    /// colour over the pixels that they cover, once for each: row by row, for all the boxes of the clip that it crosses, as a
    /// clip around a cabinet cuts a row into several. Each pixel of a row is marked with how many sectors cover it, and the
    /// row is laid in one pass. Over a copy with no colours, as under a spin's rays, a row whose sectors do not meet, as rays
    /// never do, is laid run by run instead: the pixels between the runs copied, and each run copied with the sectors' colour
    /// over it, all with ordinary stores: marking and clearing the counts, and the stores past the cache, which stalled on
    /// the rows that followed, cost a spin's frames about a tenth more. Over colours, where each short run ends in pixels laid
    /// one at a time, the one pass costs less.
    /// </summary>
    unsafe void LayHeldSectors(ReadOnlySpan<uint> colors)
    {
        FindSectorRuns();
        var boxes = _clips.AsSpan(_heldClipFrom, _heldClipCount);
        var bounds = new OwnPixels(_pixels, Size.X, boxes).Bounds;
        Span<int> runs = stackalloc int[2 * MostHeldSectors];
        Span<uint> covering = stackalloc uint[1];
        covering[0] = _sectorColor;
        fixed (byte* covered = s_covered)
        {
            for (int y = bounds.Top; y < bounds.Bottom; y++)
            {
                if (!Crosses(boxes, y))
                    continue;
                int count = colors.IsEmpty ? RunsApart(y, bounds, runs) : -1;
                if (count < 0)
                {
                    LayCoveredRow(y, boxes, bounds, colors, covered);
                    continue;
                }
                uint* row = (uint*)_pixels + (long)y * Size.X;
                uint* from = _heldSource == 0 ? row : (uint*)_heldSource + (long)y * Size.X;
                foreach (var box in boxes)
                {
                    if (y < box.Top || y >= box.Bottom)
                        continue;
                    int x = box.Left;
                    for (int run = 0; run < count; run++)
                    {
                        int left = Math.Max(runs[2 * run], box.Left), right = Math.Min(runs[2 * run + 1], box.Right);
                        if (left >= right)
                            continue;
                        if (x < left)
                            LayHeldRow(from + x, row + x, left - x, colors, streams: false);
                        PixelRows.Tint(from + left, row + left, right - left, covering);
                        x = right;
                    }
                    if (x < box.Right)
                        LayHeldRow(from + x, row + x, box.Right - x, colors, streams: false);
                }
            }
        }
    }

    /// <summary>Lays a row in one pass, each pixel marked with how many sectors cover it, for all the boxes that it crosses.</summary>
    unsafe void LayCoveredRow(int y, ReadOnlySpan<SKRectI> boxes, SKRectI bounds, ReadOnlySpan<uint> colors, byte* covered)
    {
        var (coveredFrom, coveredTo) = MarkCovered(covered, y, bounds);
        foreach (var box in boxes)
        {
            if (y < box.Top || y >= box.Bottom)
                continue;
            uint* row = (uint*)_pixels + (long)y * Size.X + box.Left;
            uint* from = _heldSource == 0 ? row : (uint*)_heldSource + (long)y * Size.X + box.Left;
            if (coveredFrom < box.Right - bounds.Left && box.Left - bounds.Left < coveredTo)
                PixelRows.TintCovered(from, row, box.Width, colors, covered + (box.Left - bounds.Left), _sectorColor, StreamsCopies);
            else
                LayHeldRow(from, row, box.Width, colors);
        }
        if (coveredFrom < coveredTo)
            new Span<byte>(covered + coveredFrom, coveredTo - coveredFrom).Clear();
    }

    /// <summary>
    /// The held sectors' runs in a row, within the bounds, from left to right: how many, or -1 where two of them meet.
    /// </summary>
    int RunsApart(int y, SKRectI bounds, Span<int> runs)
    {
        int count = 0;
        for (int sector = 0; sector < _heldSectors; sector++)
        {
            var (_, first, last) = _sectors[sector];
            if (y < first || y > last)
                continue;
            int at = 2 * (sector * Size.Y + y - first);
            int left = Math.Max(s_sectorRuns[at], bounds.Left), right = Math.Min(s_sectorRuns[at + 1], bounds.Right);
            if (left >= right)
                continue;
            int place = count++;
            for (; place > 0 && runs[2 * place - 2] > left; place--)
                (runs[2 * place], runs[2 * place + 1]) = (runs[2 * place - 2], runs[2 * place - 1]);
            (runs[2 * place], runs[2 * place + 1]) = (left, right);
        }
        for (int run = 1; run < count; run++)
        {
            if (runs[2 * run] < runs[2 * run - 1])
                return -1;
        }
        return count;
    }

    static bool Crosses(ReadOnlySpan<SKRectI> boxes, int y)
    {
        foreach (var box in boxes)
        {
            if (y >= box.Top && y < box.Bottom)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Counts the held sectors that cover each pixel of a row within the bounds, from the bounds' left: where the counts that
    /// are not zero begin and end.
    /// </summary>
    [SkipLocalsInit]
    unsafe (int From, int To) MarkCovered(byte* covered, int y, SKRectI bounds)
    {
        Span<int> marked = stackalloc int[2 * MostHeldSectors];
        int runs = 0, coveredFrom = int.MaxValue, coveredTo = int.MinValue;
        for (int sector = 0; sector < _heldSectors; sector++)
        {
            var (_, first, last) = _sectors[sector];
            if (y < first || y > last)
                continue;
            int at = 2 * (sector * Size.Y + y - first);
            int left = Math.Max(s_sectorRuns[at], bounds.Left) - bounds.Left, right = Math.Min(s_sectorRuns[at + 1], bounds.Right) - bounds.Left;
            if (left >= right)
                continue;
            if (Apart(marked[..(2 * runs)], left, right))
                new Span<byte>(covered + left, right - left).Fill(1);
            else
            {
                // Sectors that meet are laid once for each.
                for (int x = left; x < right; x++)
                    covered[x]++;
            }
            (marked[2 * runs], marked[2 * runs++ + 1], coveredFrom, coveredTo) = (left, right, Math.Min(coveredFrom, left), Math.Max(coveredTo, right));
        }
        return (coveredFrom, coveredTo);
    }

    /// <summary>Whether a run meets none of those marked before it in the row.</summary>
    static bool Apart(ReadOnlySpan<int> marked, int left, int right)
    {
        for (int i = 0; i < marked.Length; i += 2)
        {
            if (left < marked[i + 1] && marked[i] < right)
                return false;
        }
        return true;
    }
}
