/*
 * Derives a column count from the fixed setting or the width, and both the measured size and the
 * placing build on it, so they agree on where rows break.
 */
namespace FalseFloor.Engine;

/// <summary>Sets its children in equal cells, in reading order.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Field] public Vector2 CellSize { get; set; } = new(200);
    [Field] public Vector2 Spacing { get; set; }

    /// <summary>At 0, as many as fit the width.</summary>
    [Field] public int Columns { get; set; }

    Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last column needs no gap after it, so one spacing is added: a free width of 1000 with
    /// cells of 200 and spacing 20 gives 1020 / 220, hence 4.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((RectTransform.Size.X - Padding.Total.X + Spacing.X) / Pitch.X));

    protected override Vector2 Measure()
    {
        int columns = ColumnCount;
        // Rows round up: 10 items in 4 columns take 3.
        var cells = new Vector2(Math.Min(columns, Items.Count), (Items.Count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * Pitch - Spacing);
    }

    protected override void Arrange(Rect room)
    {
        int columns = ColumnCount;
        var size = Measure();
        var block = Rect.FromSize(room.Min + (room.Size - size) * Align, size);
        for (int i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Set before Place, which multiplies the item's size by its pivot.
            Items[i].Size = CellSize;
            Place(Items[i], new(block.Left + column * Pitch.X, block.Top - row * Pitch.Y - CellSize.Y));
        }
    }
}
