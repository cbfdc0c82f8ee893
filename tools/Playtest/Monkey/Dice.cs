namespace FalseFloor.Playtest;

/// <summary>The monkey's ways to decide.</summary>
static class Dice
{
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Does one of the deeds, each as often as its weight says.</summary>
    public static void DoOne(this Random random, params (int Weight, Action Deed)[] deeds)
    {
        int roll = random.Next(deeds.Sum(deed => deed.Weight));
        deeds.First(deed => (roll -= deed.Weight) < 0).Deed();
    }
}
