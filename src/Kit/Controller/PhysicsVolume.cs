namespace FalseFloor.Kit;

/// <summary>A trigger area whose parameters replace those of a controller inside it.</summary>
public class PhysicsVolume : Component
{
    [Field] public ControllerParameters ControllerParameters { get; set; } = new();
    [Field] public bool ResetForcesOnEntry { get; set; }

    /// <summary>What the speed is multiplied by on entry, axis by axis.</summary>
    [Field] public Vector2 ForceMultiplierOnEntry { get; set; } = Vector2.One;
}
