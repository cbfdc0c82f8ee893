namespace FalseFloor.Sounds.Recipes;

/// <summary>A stretch of a tune: one chord a bar, and a line for each player, repeated until the chords run out.</summary>
sealed class Section
{
    public string Chords { get; init; } = "";
    public Dictionary<string, string> Lines { get; init; } = [];
}
