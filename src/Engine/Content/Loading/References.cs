namespace FalseFloor.Engine;

/// <summary>
/// Finds what a reference such as "Panel/Title:Text" means. A name means the nearest object of that name: first below the
/// object that holds the reference, then below its parent, and so on outwards. Two that are equally near are an error.
/// </summary>
static class References
{
    public static (ObjectDraft Target, string? ComponentKey) Resolve(ObjectDraft owner, string reference, ContentPlace place)
    {
        var halves = reference.Split(':', 2);
        var steps = halves[0].Split('/');
        var first = steps[0] is "." or ".." ? Step(owner, steps[0], place) : FindOutwards(owner, steps[0], place);
        return (steps.Skip(1).Aggregate(first, (draft, step) => Step(draft, step, place)), halves.ElementAtOrDefault(1));
    }

    public static ObjectDraft FindWithin(ObjectDraft root, string path, ContentPlace place) =>
        path.Split('/').Aggregate(root, (draft, step) => Step(draft, step, place));

    /// <summary>The one fitting component on the target or, failing that, on its nearest descendants that have any.</summary>
    public static ComponentDraft? FindComponent(ObjectDraft target, string? key, Func<Type, bool> fits, ContentPlace place)
    {
        foreach (var generation in target.Generations())
        {
            var found = generation.SelectMany(draft => draft.Components)
                .Where(component => (key is null || component.Key == key) && fits(component.Type)).ToList();
            if (found.Count > 1)
            {
                throw place.Error($"'{target.Name}' has several components that fit: "
                    + $"{string.Join(", ", found.Select(component => component.Key))}. Write Object:Component.");
            }
            if (found.Count == 1)
                return found[0];
        }
        return null;
    }

    static ObjectDraft Step(ObjectDraft from, string step, ContentPlace place) => step switch
    {
        "." => from,
        ".." => from.Parent,
        _ => FindBelow(from, step, place),
    } ?? throw place.Error($"There is no '{step}' in '{from.Name}'.");

    static ObjectDraft FindOutwards(ObjectDraft owner, string name, ContentPlace place)
    {
        for (var scope = owner; scope is not null; scope = scope.Parent)
        {
            if ((scope.Name == name ? scope : FindBelow(scope, name, place)) is { } found)
                return found;
        }
        throw place.Error($"There is no object '{name}'.");
    }

    static ObjectDraft? FindBelow(ObjectDraft scope, string name, ContentPlace place)
    {
        foreach (var generation in scope.Generations().Skip(1))
        {
            switch (generation.FindAll(draft => draft.Name == name))
            {
                case [var only]:
                    return only;
                case [var first, var second, ..]:
                    throw place.Error($"'{name}' could be the object at {first.Place} or the one at {second.Place}. Write Parent/{name}.");
            }
        }
        return null;
    }
}
