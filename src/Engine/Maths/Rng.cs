namespace FalseFloor.Engine;

/// <summary>The game's one random source. It is seeded at launch, so the same seed gives the same game.</summary>
public static class Rng
{
    static Random s_source = new(0);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => s_source.NextSingle();

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Seed(int seed) => s_source = new Random(seed);
}
