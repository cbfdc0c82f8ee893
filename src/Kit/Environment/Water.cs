namespace FalseFloor.Kit;

/// <summary>Marks a trigger area as something that a <see cref="CharacterSwim"/> swims in.</summary>
public class Water : Component;
