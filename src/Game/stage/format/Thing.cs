namespace KestrineGames.Platformer;

/// <summary>One object that a stage's map places. Where a character stands for several, they are numbered from the left.</summary>
sealed record Thing(ThingKind Kind, string Name, int Number, List<Vector2Int> Cells)
{
    public Rect Box => StageMap.BoxOf(Cells);

    /// <summary>The middle of its cells, or for ground the point that it grows and shrinks about.</summary>
    public Vector2 Anchor => Box.Min + Box.Size * (Kind.Entry["pivot"]?.As<Vector2>() ?? new Vector2(0.5f));

    public Vector2 Position => Anchor + (Kind.Entry["shift"]?.As<Vector2>() ?? default) * StageMap.TileSize;

    /// <summary>Templates are drawn facing up.</summary>
    public float Rotation => Kind.Entry["facing"] switch
    {
        null or { Text: "up" } => 0,
        { Text: "left" } => 90,
        { Text: "down" } => 180,
        { Text: "right" } => -90,
        var other => throw other.Error("A thing faces up, down, left or right."),
    };

    /// <summary>Its width and height before it is turned.</summary>
    public Vector2 Size => Rotation % 180 == 0 ? Box.Size : new Vector2(Box.Height, Box.Width);
}
