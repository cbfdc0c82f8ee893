namespace FalseFloor.Engine;

/// <summary>The keys for one property of one object, which is named from the animated root; "" is the root itself.</summary>
abstract class Track(string target, string property)
{
    public string Target { get; } = target;
    public string Property { get; } = property;

    /// <summary>Null when there is no such object or it has no such property.</summary>
    public Channel? Bind(Transform root)
    {
        var found = root;
        foreach (string name in Target.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = found?.Find(name);
        return found is null ? null : Bind(found.GameObject);
    }

    protected abstract Channel? Bind(GameObject target);
}
