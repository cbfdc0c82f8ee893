/*
 * Lets content name a class by its bare name. Register must have run for an assembly before
 * Require can find its classes; Require then narrows the namesakes to concrete ones of the
 * expected kind and insists on exactly one.
 */
using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>The classes that content may name: public ones of the registered assemblies, and only where their kind is expected.</summary>
[ProcessWide]
static class ContentTypes
{
    static readonly HashSet<Assembly> s_assemblies = [];
    static readonly Dictionary<string, List<Type>> s_byName = [];

    public static IEnumerable<Type> All => s_byName.Values.SelectMany(types => types);

    public static void Register(Assembly assembly)
    {
        // Listing an assembly twice would make each of its names ambiguous with itself.
        if (!s_assemblies.Add(assembly))
            return;

        foreach (var type in assembly.GetExportedTypes().Where(type => type.IsClass))
        {
            if (!s_byName.TryGetValue(type.Name, out var namesakes))
                s_byName[type.Name] = namesakes = [];
            namesakes.Add(type);
        }
    }

    public static Type Require(ContentNode name, Type kind) => Require(name.Text, kind, name.Place);

    public static Type Require(string name, Type kind, ContentPlace place)
    {
        // Namesakes are harmless while only one is of the wanted kind, so a component and an asset
        // may share a name.
        var namesakes = s_byName.GetValueOrDefault(name) ?? [];
        return namesakes.FindAll(type => !type.IsAbstract && type.IsAssignableTo(kind)) switch
        {
            [var type] => type,
            [] => throw place.Error($"Unknown {kind.Name} '{name}'."),
            var types => throw place.Error($"'{name}' could be {string.Join(" or ", types)}."),
        };
    }
}
