namespace FalseFloor.Kit;

/// <summary>Makes the ground on this object slippery, or a conveyor.</summary>
public sealed class SurfaceModifier : Component
{
    /// <summary>The share of its acceleration that a character keeps here: 1 is firm ground, 0.1 is ice.</summary>
    [Field] public float Friction { get; set; } = 1;

    [Field] public float ConveyorSpeed { get; set; }
}
