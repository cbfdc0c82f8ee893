namespace FalseFloor.Engine;

/// <summary>
/// Marks a type whose static fields are caches that hold nothing of one launch. When a test launches the game again in the
/// same process, the static state of every other type starts afresh.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class ProcessWideAttribute : Attribute;
