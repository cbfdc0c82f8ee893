namespace FalseFloor.Kit;

/// <summary>A trigger area in which characters with a <see cref="CharacterGravity"/> fall another way.</summary>
public sealed class GravityZone : Component
{
    /// <summary>Their turn from upright: 180 falls up, 90 to the right, -90 to the left.</summary>
    [Field] public float GravityAngle { get; set; } = 180;
}
