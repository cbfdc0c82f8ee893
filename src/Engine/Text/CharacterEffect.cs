namespace FalseFloor.Engine;

/// <summary>How one character departs from its place and colour in the layout.</summary>
/// <param name="Slope">How far it rises for each unit to the right of its middle.</param>
/// <param name="Color">Replaces the character's own colour.</param>
public readonly record struct CharacterEffect(Vector2 Offset, float Slope = 0, Color? Color = null);
