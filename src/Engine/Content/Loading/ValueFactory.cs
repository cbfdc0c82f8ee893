namespace FalseFloor.Engine;

/// <summary>Makes a field's value for one copy, given that copy's objects and components.</summary>
delegate object? ValueFactory(object[] parts);
