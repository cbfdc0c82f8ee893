namespace FalseFloor.Engine;

/// <summary>The compiled form of a scene or template: its objects, with every reference resolved to a numbered part.</summary>
sealed class Blueprint
{
    readonly ObjectPlan[] _roots;
    int _partCount;

    public Blueprint(List<ObjectDraft> roots)
    {
        // A common parent lets one root refer to another.
        var whole = new ObjectDraft(default);
        roots.ForEach(whole.Add);
        roots.ForEach(NumberParts);
        _roots = [.. roots.Select(root => new ObjectPlan(root))];
    }

    /// <summary>Makes a bound copy that is asleep and in no scene.</summary>
    public GameObject[] Build()
    {
        var parts = new object[_partCount];
        var roots = Array.ConvertAll(_roots, plan => plan.Create(parts));
        foreach (var plan in _roots)
            plan.Bind(parts);
        return roots;
    }

    public IEnumerable<string> Check() => Build()
        .SelectMany(root => root.GetComponentsInChildren<IContentCheck>(includeInactive: true))
        .SelectMany(component => component.Check());

    void NumberParts(ObjectDraft draft)
    {
        draft.PartIndex = _partCount++;
        foreach (var component in draft.Components)
            component.PartIndex = _partCount++;
        draft.Children.ForEach(NumberParts);
    }
}
