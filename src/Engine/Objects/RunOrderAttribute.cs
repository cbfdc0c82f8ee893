namespace FalseFloor.Engine;

/// <summary>Runs a component type's hooks before (negative) or after (positive) those of the others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
