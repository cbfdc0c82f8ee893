using SkiaSharp;

namespace FalseFloor.Engine;

/// <summary>
/// The pixels that the drawing library covers when it fills a slice of a disc without smoothing, found with its own arithmetic,
/// where the slice's point lies within the clip's box and its rim wholly beyond it: then what shows is bounded by the two
/// straight edges from the point, cut by the box as the library cuts lines (in doubles, pinned), and by the sides of the box
/// between where they leave it. Each edge steps in 16.16 fixed point from its ends taken to a 64th of a pixel (truncated), and
/// a row covers the pixels from one edge to the next, each rounded, where the winding is not zero.
/// </summary>
static class Wedges
{
    /// <summary>Edges of one slice within the box, at most: two cut lines of up to three pieces each and a side or two between.</summary>
    public const int MostEdges = 10;

    const float NearlyZero = 1f / 4096;

    /// <summary>An edge as the library keeps it: its first and last rows, where it crosses the first, and its step a row.</summary>
    public readonly record struct Edge(int FirstY, int LastY, int X, int Step, int Winding);

    /// <summary>
    /// The edges of a slice from <paramref name="point"/>, whose rim runs from <paramref name="from"/> to <paramref name="to"/>
    /// the short way round, within the box, all in the target's pixels: how many, or -1 where the slice does not leave the box
    /// through both of its straight edges.
    /// </summary>
    public static int Find(SKPoint point, SKPoint from, SKPoint to, SKRect box, Span<Edge> edges)
    {
        Span<SKPoint> outward = stackalloc SKPoint[4], inward = stackalloc SKPoint[4];
        int outCount = Cut(point, from, box, outward), inCount = Cut(to, point, box, inward);
        if (outCount == 0 || inCount == 0)
            return -1;

        // A piece along a side beyond where the line leaves the box is folded back over by the rim, which the library's
        // vertical edges along that side cancel: the walk along the sides starts where the line leaves, so each row meets two.
        if (outCount > 1 && outward[outCount - 1].X == outward[outCount].X)
            outCount--;
        int inFrom = inCount > 1 && inward[0].X == inward[1].X ? 1 : 0;
        int count = 0;
        for (int i = 0; i < outCount; i++)
            Add(outward[i], outward[i + 1], edges, ref count);
        bool clockwise = (from.X - point.X) * (to.Y - point.Y) - (from.Y - point.Y) * (to.X - point.X) > 0;
        if (!AlongSides(outward[outCount], inward[inFrom], box, clockwise, edges, ref count))
            return -1;
        for (int i = inFrom; i < inCount; i++)
            Add(inward[i], inward[i + 1], edges, ref count);
        return Math.Max(count, -1);
    }

    /// <summary>The first and last rows that any of the edges covers.</summary>
    public static (int First, int Last) Rows(ReadOnlySpan<Edge> edges)
    {
        int first = int.MaxValue, last = int.MinValue;
        foreach (var edge in edges)
            (first, last) = (Math.Min(first, edge.FirstY), Math.Max(last, edge.LastY));
        return (first, last);
    }

    /// <summary>
    /// Marks the pixels that the edges of a slice cover in each row, each row's first and the one after its last, from
    /// <paramref name="runs"/>[2 * (y - first)]: a row of a slice meets two edges, and covers what lies between them.
    /// </summary>
    public static void Lay(ReadOnlySpan<Edge> edges, int first, Span<int> runs)
    {
        for (int i = 0; i < runs.Length; i += 2)
            (runs[i], runs[i + 1]) = (int.MaxValue, int.MinValue);
        foreach (var edge in edges)
        {
            int x = edge.X;
            for (int y = edge.FirstY; y <= edge.LastY; y++, x = unchecked(x + edge.Step))
            {
                int pixel = (x + 0x8000) >> 16, at = 2 * (y - first);
                runs[at] = Math.Min(runs[at], pixel);
                runs[at + 1] = Math.Max(runs[at + 1], pixel);
            }
        }
    }

    /// <summary>A line cut by the box: the pieces within it, and vertical ones along its sides for what lies beyond them.</summary>
    static int Cut(SKPoint a, SKPoint b, SKRect box, Span<SKPoint> lines)
    {
        Span<SKPoint> ends = [a, b];
        var (low, high) = a.Y < b.Y ? (0, 1) : (1, 0);
        if (ends[high].Y <= box.Top || ends[low].Y >= box.Bottom)
            return 0;

        Span<SKPoint> cut = [a, b];
        if (ends[low].Y < box.Top)
            cut[low] = new SKPoint(AtHeight(a, b, box.Top), box.Top);
        if (cut[high].Y > box.Bottom)
            cut[high] = new SKPoint(AtHeight(a, b, box.Bottom), box.Bottom);

        Span<SKPoint> pieces = stackalloc SKPoint[4];
        int count = 1;
        bool reverse = a.X >= b.X;
        var (left, right) = reverse ? (1, 0) : (0, 1);
        if (cut[right].X <= box.Left)
        {
            (cut[0].X, cut[1].X, reverse) = (box.Left, box.Left, false);
            cut.CopyTo(pieces);
        }
        else if (cut[left].X >= box.Right)
        {
            (cut[0].X, cut[1].X, reverse) = (box.Right, box.Right, false);
            cut.CopyTo(pieces);
        }
        else
        {
            int at = 0;
            if (cut[left].X < box.Left)
            {
                pieces[at++] = new SKPoint(box.Left, cut[left].Y);
                pieces[at] = new SKPoint(box.Left, AtSide(cut[0], cut[1], box.Left));
            }
            else
                pieces[at] = cut[left];
            at++;
            if (cut[right].X > box.Right)
            {
                pieces[at++] = new SKPoint(box.Right, AtSide(cut[0], cut[1], box.Right));
                pieces[at] = new SKPoint(box.Right, cut[right].Y);
            }
            else
                pieces[at] = cut[right];
            count = at;
        }

        for (int i = 0; i <= count; i++)
            lines[reverse ? count - i : i] = pieces[i];
        return count;
    }

    static float AtHeight(SKPoint a, SKPoint b, float y)
    {
        if (MathF.Abs(a.Y - b.Y) <= NearlyZero)
            return (a.X + b.X) * 0.5f;
        double x = a.X + ((double)y - a.Y) * ((double)b.X - a.X) / ((double)b.Y - a.Y);
        return (float)Pinned(x, a.X, b.X);
    }

    static float AtSide(SKPoint a, SKPoint b, float x)
    {
        if (MathF.Abs(b.X - a.X) <= NearlyZero)
            return Pinned((a.Y + b.Y) * 0.5f, a.Y, b.Y);
        float y = (float)(a.Y + ((double)x - a.X) * ((double)b.Y - a.Y) / ((double)b.X - a.X));
        return Pinned(y, a.Y, b.Y);
    }

    static double Pinned(double value, double a, double b) => Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));

    static float Pinned(float value, float a, float b) => Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));

    /// <summary>
    /// Walks the box's border from where the slice leaves it to where it comes back, clockwise on the target (top, right,
    /// bottom, left) or the other way, adding the sides passed as vertical edges; false where it does not come back.
    /// </summary>
    static bool AlongSides(SKPoint at, SKPoint end, SKRect box, bool clockwise, Span<Edge> edges, ref int count)
    {
        for (int turn = 0; turn < 5; turn++)
        {
            int side = SideLeaving(at, box, clockwise);
            if (side < 0)
                return false;
            bool reaches = OnSide(side, end, box) && Ahead(side, at, end, clockwise);
            var next = reaches ? end : Corner(side, box, clockwise);
            if (side is 1 or 3)
                Add(at, next, edges, ref count);
            if (reaches)
                return true;
            at = next;
        }
        return false;
    }

    /// <summary>The side (0 top, 1 right, 2 bottom, 3 left) along which the walk goes on from a point of the border.</summary>
    static int SideLeaving(SKPoint p, SKRect box, bool clockwise)
    {
        if (clockwise)
        {
            if (p.Y == box.Top && p.X < box.Right)
                return 0;
            if (p.X == box.Right && p.Y < box.Bottom)
                return 1;
            if (p.Y == box.Bottom && p.X > box.Left)
                return 2;
            if (p.X == box.Left && p.Y > box.Top)
                return 3;
            return -1;
        }
        if (p.Y == box.Top && p.X > box.Left)
            return 0;
        if (p.X == box.Left && p.Y < box.Bottom)
            return 3;
        if (p.Y == box.Bottom && p.X < box.Right)
            return 2;
        if (p.X == box.Right && p.Y > box.Top)
            return 1;
        return -1;
    }

    static bool OnSide(int side, SKPoint p, SKRect box) => side switch
    {
        0 => p.Y == box.Top,
        1 => p.X == box.Right,
        2 => p.Y == box.Bottom,
        _ => p.X == box.Left,
    };

    static bool Ahead(int side, SKPoint from, SKPoint to, bool clockwise)
    {
        float onward = side switch { 0 => to.X - from.X, 1 => to.Y - from.Y, 2 => from.X - to.X, _ => from.Y - to.Y };
        return clockwise ? onward >= 0 : onward <= 0;
    }

    static SKPoint Corner(int side, SKRect box, bool clockwise) => clockwise
        ? side switch { 0 => new(box.Right, box.Top), 1 => new(box.Right, box.Bottom), 2 => new(box.Left, box.Bottom), _ => new(box.Left, box.Top) }
        : side switch { 0 => new(box.Left, box.Top), 3 => new(box.Left, box.Bottom), 2 => new(box.Right, box.Bottom), _ => new(box.Right, box.Top) };

    /// <summary>Adds a line as the library makes an edge of it, unless it covers no row; with no room left, sets the count to -1.</summary>
    static void Add(SKPoint a, SKPoint b, Span<Edge> edges, ref int count)
    {
        int x0 = (int)(a.X * 64), y0 = (int)(a.Y * 64), x1 = (int)(b.X * 64), y1 = (int)(b.Y * 64);
        int winding = 1;
        if (y0 > y1)
            (x0, y0, x1, y1, winding) = (x1, y1, x0, y0, -1);
        int top = (y0 + 32) >> 6, bottom = (y1 + 32) >> 6;
        if (top == bottom || count < 0)
            return;
        if (count == edges.Length)
        {
            count = -1;
            return;
        }
        int step = (int)Math.Clamp(((long)(x1 - x0) << 16) / (y1 - y0), int.MinValue, int.MaxValue);
        int x = (x0 + (int)(((long)step * ((top << 6) + 32 - y0)) >> 16)) << 10;
        edges[count++] = new Edge(top, bottom - 1, x, step, winding);
    }
}
