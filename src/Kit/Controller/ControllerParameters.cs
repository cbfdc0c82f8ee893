namespace FalseFloor.Kit;

/// <summary>How the world treats a character: its own defaults, or those of the volume that it is in.</summary>
public sealed class ControllerParameters
{
    [Field] public float Gravity { get; set; } = -30;
    [Field] public Vector2 MaxVelocity { get; set; } = new(100, 100);
    [Field] public float MaxFallSpeed { get; set; } = 18;
    [Field] public float SpeedFactor { get; set; } = 1;
    [Field] public float MaximumSlopeAngle { get; set; } = 50;

    /// <summary>In walking speeds per second: at 12, starting or stopping takes a twelfth of a second.</summary>
    [Field] public float SpeedAccelerationOnGround { get; set; } = 12;

    [Field] public float SpeedAccelerationInAir { get; set; } = 11;
}
