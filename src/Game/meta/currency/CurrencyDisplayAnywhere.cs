/*
 * Keeps a static set of counters per currency, which counters join and leave as they are enabled
 * and disabled. OnGemAcquire asks GetDisplayInstance for a live one, optionally sets its starting
 * number, and hands it the reward. It pays nothing itself: the inventory must hold the reward
 * beforehand.
 */
namespace KestrineGames.Platformer;

/// <summary>The live counters of each currency, so that any screen can find one to fly a reward into.</summary>
public sealed class CurrencyDisplayAnywhere : PersistentSingleton<CurrencyDisplayAnywhere>
{
    static readonly Dictionary<CurrencyType, HashSet<CurrencyDisplay>> CreatedCurrencyDisplays = [];

    public static CurrencyDisplayAnywhere? Instance => Current;

    public static void Register(CurrencyDisplay display) => GetCurrencyDisplaysOfType(display.GetCurrencyType()).Add(display);

    public static void Unregister(CurrencyDisplay display) => GetCurrencyDisplaysOfType(display.GetCurrencyType()).Remove(display);

    public static HashSet<CurrencyDisplay> GetCurrencyDisplaysOfType(CurrencyType type)
    {
        // Stores the new set at once, so that Register adds to the very set that later lookups
        // return.
        if (!CreatedCurrencyDisplays.TryGetValue(type, out var displays))
            CreatedCurrencyDisplays[type] = displays = [];
        return displays;
    }

    public static CurrencyDisplay? GetDisplayInstance(CurrencyType type)
    {
        var displays = GetCurrencyDisplaysOfType(type);
        if (displays.Count == 0)
            Log.Error($"No currency display of type {type} exists. Can't make gem fly.");

        // Walks a copy, because destroyed counters are removed from the set on the way to the
        // first live one.
        foreach (var display in displays.ToList())
        {
            if (display.IsAlive())
                return display;

            Log.Info("Unregister null currency display. Remember to call Unregister() when display is destroyed.");
            displays.Remove(display);
        }
        return null;
    }

    /// <param name="startingValue">What the counter shows before the first icon lands.</param>
    /// <returns>Whether there was a counter to fly into.</returns>
    public static bool OnGemAcquire(
        int gemValue, Vector2 worldPos, bool useWorldSpace, CurrencyType currencyType, int? startingValue = null)
    {
        if (GetDisplayInstance(currencyType) is not { } display)
            return false;

        // Must come before the flight, since icons add to the shown number: for 50 growing to 60,
        // the inventory holds 60 and 50 is passed here.
        if (startingValue is { } shown)
            display.SetGemText(shown);
        display.OnGemAcquire(gemValue, worldPos, useWorldSpace);
        return true;
    }
}
