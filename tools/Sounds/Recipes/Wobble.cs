namespace FalseFloor.Sounds.Recipes;

/// <summary>A slow swing, so many times a second.</summary>
sealed class Wobble
{
    public double Rate { get; init; }
    public double Depth { get; init; }

    public double At(double time) => Depth * Math.Sin(Math.Tau * Rate * time);
}
