namespace FalseFloor.Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);
