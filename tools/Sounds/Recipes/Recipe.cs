using FalseFloor.Sounds.Synthesis;

namespace FalseFloor.Sounds.Recipes;

/// <summary>The description of one sound file.</summary>
abstract class Recipe
{
    /// <summary>The loudness of the loudest stretch, in decibels below full scale.</summary>
    public double Level { get; init; } = -18;

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public double Room { get; init; }

    /// <summary>The seconds that one step of written notes lasts.</summary>
    public double Step { get; init; } = 0.08;

    /// <summary>The folder that the finished file goes in.</summary>
    public abstract string Folder { get; }

    public abstract Mix Render(Dictionary<string, Layer[]> instruments);
}
