namespace FalseFloor.Sounds.Recipes;

/// <summary>A member of a tune's band: an instrument and its place in the mix.</summary>
sealed class Player
{
    public string Instrument { get; init; } = "";
    public double Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; init; }

    /// <summary>The strength of a late repeat of each note, heard from the other side.</summary>
    public double Echo { get; init; }
}
