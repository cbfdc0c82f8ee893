namespace FalseFloor.Engine;

/// <summary>Keeps a child, such as a badge or a backing, out of its parent's row, column or grid.</summary>
public sealed class IgnoreLayout : Component;
