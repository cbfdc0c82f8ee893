namespace FalseFloor.Engine;

/// <summary>Floats to and fro about where it is.</summary>
public sealed class Bob : IdleMotion
{
    [Field] Vector2 _by = new(0, 10);

    protected override void Move(float from, float to) => Transform.LocalPosition += _by * (Wave(to) - Wave(from));
}
