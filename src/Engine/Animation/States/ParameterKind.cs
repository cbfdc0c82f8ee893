namespace FalseFloor.Engine;

/// <summary>What an animator's parameter holds. A trigger stays set until a transition uses it.</summary>
public enum ParameterKind
{
    Bool,
    Float,
    Int,
    Trigger,
}
