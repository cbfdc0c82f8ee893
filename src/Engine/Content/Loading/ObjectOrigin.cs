namespace FalseFloor.Engine;

/// <summary>The plan from which a live object was made, and the parts of the copy that it was made with.</summary>
readonly record struct ObjectOrigin(ObjectPlan Plan, object[] Parts)
{
    /// <summary>Makes the object again, asleep. References that lead out of it still lead to the first copy's parts.</summary>
    public GameObject Rebuild()
    {
        object[] parts = [.. Parts];
        var copy = Plan.Create(parts);
        Plan.Bind(parts);
        return copy;
    }
}
