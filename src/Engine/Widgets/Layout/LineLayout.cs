namespace FalseFloor.Engine;

/// <summary>What a row and a column share: children one after another along an axis, each at its own size.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    readonly int _across = 1 - along;

    [Field] public float Spacing { get; set; }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    [Field] public bool Stretch { get; set; }

    protected override Vector2 Measure()
    {
        var size = Vector2.Zero;
        size[along] = Spacing * Math.Max(0, Items.Count - 1);
        foreach (var item in Items)
        {
            size[along] += item.Size[along];
            size[_across] = MathF.Max(size[_across], item.Size[_across]);
        }
        return size;
    }

    protected override void Arrange(Rect room)
    {
        float next = room.Min[along] + (room.Size[along] - Measure()[along]) * Align[along];
        for (int i = 0; i < Items.Count; i++)
        {
            // Y points up, so a column is filled from its last child.
            var item = Items[along == 0 ? i : Items.Count - 1 - i];
            if (Stretch)
                item.Size = item.Size.WithElement(_across, room.Size[_across]);

            var aligned = room.Min + (room.Size - item.Size) * Align;
            Place(item, aligned.WithElement(along, next));
            next += item.Size[along] + Spacing;
        }
    }
}
