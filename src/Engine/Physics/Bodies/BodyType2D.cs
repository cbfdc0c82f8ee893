namespace FalseFloor.Engine;

/// <summary>What moves a <see cref="Rigidbody2D"/>.</summary>
public enum BodyType2D
{
    /// <summary>Gravity, forces and whatever it runs into.</summary>
    Dynamic,

    /// <summary>Only its own velocity and its transform. It pushes dynamic bodies and passes through all else.</summary>
    Kinematic,
}
