namespace FalseFloor.Engine;

/// <summary>Chooses among the widgets in reach: where the focus starts, and where an arrow takes it.</summary>
static class FocusSearch
{
    // A widget in line with the arrow beats a nearer one that lies off to the side.
    const float SidewaysGapCost = 3;
    const float SidewaysOffsetCost = 0.1f;

    /// <summary>The marked widget of a canvas, or else the largest that shows; of equals, the first in the content.</summary>
    public static Selectable? Likeliest(List<Selectable> widgets, Canvas? canvas)
    {
        Selectable? best = null;
        (bool, bool, float) bestRank = default;
        foreach (var widget in widgets)
        {
            var size = widget.RectTransform.Size;
            var rank = (widget.FocusFirst, !IsScrolledAway(widget), MathF.Round(size.X) * MathF.Round(size.Y));
            if (rank.CompareTo(bestRank) >= 0 && Canvas.Of(widget) == canvas)
                (best, bestRank) = (widget, rank);
        }
        return best;
    }

    /// <summary>
    /// The nearest widget in a direction. A list is walked to its end before the focus leaves it. Up or down, the nearest row
    /// comes first: a widget that begins only past the end of a nearer one lies a row further on, however well it lines up.
    /// </summary>
    public static Selectable? Neighbour(List<Selectable> widgets, Selectable from, Vector2 direction)
    {
        var list = from.GetComponentInParent<ScrollView>();
        var origin = from.RectTransform.WorldRect;
        bool byRows = direction.Y != 0;
        // The nearest far edge ahead, for the widgets in the list and for those outside it.
        var (rowEndInList, rowEndOutside) = (float.MaxValue, float.MaxValue);
        if (byRows)
        {
            foreach (var widget in widgets)
            {
                if (Candidate(widget, list, origin, direction) is not { } found)
                    continue;
                if (found.LeavesList)
                    rowEndOutside = MathF.Min(rowEndOutside, found.Reach.Far);
                else
                    rowEndInList = MathF.Min(rowEndInList, found.Reach.Far);
            }
        }

        Selectable? best = null;
        var bestRank = (true, float.MaxValue);
        foreach (var widget in widgets)
        {
            if (Candidate(widget, list, origin, direction) is not { } found
                || found.Reach.Near >= (found.LeavesList ? rowEndOutside : rowEndInList))
                continue;

            if ((found.LeavesList, found.Reach.Cost).CompareTo(bestRank) <= 0)
                (best, bestRank) = (widget, (found.LeavesList, found.Reach.Cost));
        }
        return best;
    }

    static (bool LeavesList, (float Near, float Far, float Cost) Reach)? Candidate(Selectable widget, ScrollView? list, Rect origin, Vector2 direction)
    {
        bool leavesList = list is null || !widget.Transform.IsWithin(list.Transform);
        if (Measure(origin, widget.RectTransform.WorldRect, direction) is not { } reach || (leavesList && IsScrolledAway(widget)))
            return null;
        return (leavesList, reach);
    }

    /// <summary>How far a box lies along the arrow, to its near and far edges, and what it costs to go there.</summary>
    static (float Near, float Far, float Cost)? Measure(Rect from, Rect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(offset) - (from.Size + to.Size) / 2);
        int along = direction.X != 0 ? 0 : 1;
        int across = 1 - along;

        // Measured against the smaller box, so that a wide button is not "beside" the small ones just above it.
        bool ahead = Vector2.Dot(offset, direction) > MathF.Min(from.Size[along], to.Size[along]) / 2;
        if (!ahead)
            return null;
        float far = MathF.Abs(offset[along]) + (to.Size[along] - from.Size[along]) / 2;
        return (gap[along], far, gap[along] + SidewaysGapCost * gap[across] + SidewaysOffsetCost * offset.Length());
    }

    static bool IsScrolledAway(Selectable widget) =>
        widget.GetComponentInParent<ScrollView>()?.RectTransform.WorldRect.Contains(widget.RectTransform.WorldRect.Center) == false;
}
