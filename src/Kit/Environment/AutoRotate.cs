namespace FalseFloor.Kit;

/// <summary>Spins its object.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    [Field] public float RotationSpeed { get; set; } = 100;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + RotationSpeed * Time.DeltaTime) % 360;
}
