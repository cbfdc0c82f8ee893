namespace FalseFloor.Engine;

/// <summary>Swells and shrinks by a share of its size.</summary>
public sealed class Pulse : IdleMotion
{
    [Field] float _by = 0.05f;

    protected override void Move(float from, float to) => Transform.LocalScale *= MathF.Pow(1 + _by, Wave(to) - Wave(from));
}
