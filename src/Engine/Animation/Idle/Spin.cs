namespace FalseFloor.Engine;

/// <summary>Turns clockwise once a period; a negative period turns the other way.</summary>
public sealed class Spin : IdleMotion
{
    protected override void Move(float from, float to) => Transform.LocalRotation -= 360 * (to - from);
}
