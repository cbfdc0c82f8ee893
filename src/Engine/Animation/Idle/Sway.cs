namespace FalseFloor.Engine;

/// <summary>Rocks from side to side.</summary>
public sealed class Sway : IdleMotion
{
    [Field] float _degrees = 5;

    protected override void Move(float from, float to) => Transform.LocalRotation += _degrees * (Wave(to) - Wave(from));
}
