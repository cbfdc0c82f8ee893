/*
 * Extension methods and helpers that keep no state of their own. The vector and colour functions
 * return changed copies, while Swap and the list Shuffle change the list they are given.
 * GetArrayStartAtOne relies on GetIndexOrHighest for its bounds, and GetAngle360 on UnsignedAngle.
 */
namespace Veloria.Utils;

/// <summary>Small list, colour and vector functions. The look-ups fall back instead of failing.</summary>
public static class CommonFunctions
{
    const int SeedRange = 1_000_000;
    const float NegligibleLength = 1e-15f;

    public static T GetRandom<T>(this IReadOnlyList<T> list) => Rng.Pick(list);

    public static T? GetDict<TKey, T>(this IReadOnlyDictionary<TKey, T> dict, TKey index, bool showError = true)
    {
        // A missing key gives the type's default, such as 0 or null, and showError decides only
        // whether it is logged.
        if (!dict.TryGetValue(index, out var value) && showError)
            Log.Error($"Error: dictionary does not contain index {index}");
        return value;
    }

    /// <summary>The element at the index or else the nearest one; <paramref name="p_Default"/> for an empty list.</summary>
    public static T? GetIndexOrHighest<T>(this IReadOnlyList<T> list, int index, bool showError = true, T? p_Default = default)
    {
        if (showError && (index < 0 || index >= list.Count))
            Log.Error($"Error: array out of bound, index {index}");
        // With 3 elements, index 7 gives the last and -1 the first. The empty list is handled
        // first because Clamp throws when its maximum is below its minimum.
        return list.Count == 0 ? p_Default : list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>
    /// Id 1 is the first element. Id 0 becomes index -1, which logs an error and also gives the
    /// first.
    /// </summary>
    public static T? GetArrayStartAtOne<T>(this IReadOnlyList<T> list, int id) => list.GetIndexOrHighest(id - 1);

    public static void Shuffle<T>(this IList<T> list, Random? rnd = null)
    {
        // Pass a seeded Random to get an order that can be repeated.
        rnd ??= new Random((int)(Rng.Value * SeedRange));
        // Each place draws from itself and those after it, as Next excludes its upper bound. An
        // element may therefore stay put, and the last has no choice left.
        for (int i = 0; i < list.Count - 1; i++)
            list.Swap(i, rnd.Next(i, list.Count));
    }

    /// <summary>A new dictionary with the same pairs in a random order.</summary>
    public static Dictionary<TKey, T> Shuffle<TKey, T>(this Dictionary<TKey, T> source) where TKey : notnull
    {
        // Ticks do not fit an int, so the cast keeps the low 32 bits.
        var random = new Random(unchecked((int)WallClock.Now.Ticks));
        return new(source.OrderBy(_ => random.Next()), source.Comparer);
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector3 YToZ(this Vector2 vect) => new(vect.X, 0, vect.Y);

    public static Color SetAlpha(this Color col, float alpha) => col.WithAlpha(alpha);

    public static Color SetColorKeepAlpha(this Color col, Color newCol) => newCol.WithAlpha(col.A);

    /// <summary>Turns each [bracketed span] into colour markup.</summary>
    public static string HighlightText(this string str, string color) =>
        str.Replace("[", $"<color={color}>").Replace("]", "</color>");

    /// <summary>The unsigned angle between two vectors, taken the long way round when the second one points left.</summary>
    public static float GetAngle360(Vector2 from, Vector2 to)
    {
        float angle = UnsignedAngle(from, to);
        // With from pointing up, this measures clockwise: a target to the right gives 90, and one
        // to the left gives 360 - 90 = 270.
        return UnsignedAngle(to, Vector2.UnitX) > 90 ? 360 - angle : angle;
    }

    public static bool IsInLayerMask(this GameObject obj, LayerMask mask) => mask.Contains(obj.Layer);

    public static void SetRootThenDontDestroy(this GameObject gameObject) => gameObject.KeepAcrossScenes();

    public static void LogElements<T>(this IEnumerable<T> list)
    {
        Log.Info("Begin List");
        foreach (var element in list)
            Log.Info($"{element}");
    }

    static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // A vector of almost no length gives 0 instead of a division by zero. The clamp catches
        // rounding beyond 1, for which the arccosine is NaN. AcosPi counts in half turns, so a dot
        // product of 0 gives 0.5 * 180 = 90 degrees.
        return lengths < NegligibleLength ? 0 : float.AcosPi(Math.Clamp(Vector2.Dot(from, to) / lengths, -1, 1)) * 180;
    }
}
