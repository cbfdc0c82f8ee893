/*
 * Holds one particle's state by value; Age over Lifetime gives the fraction that its size, tint
 * and alpha follow.
 */
namespace FalseFloor.Engine;

/// <summary>One speck of a <see cref="ParticleSystem"/>.</summary>
struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public float FlutterPhase;
    public Color Color;
}
