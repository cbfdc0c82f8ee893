namespace FalseFloor.Sounds.Recipes;

/// <summary>Resolves a name written in a recipe, listing the choices when it is unknown.</summary>
static class Lookup
{
    public static T Named<T>(this Dictionary<string, T> table, string name) =>
        table.TryGetValue(name, out var value)
            ? value
            : throw new SoundException($"'{name}' is not one of: {string.Join(", ", table.Keys)}.");
}
