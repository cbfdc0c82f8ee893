namespace FalseFloor.Kit;

/// <summary>Lets one piece of code serve both axes, by indexing vectors.</summary>
static class Axis
{
    public const int X = 0;
    public const int Y = 1;

    public static int Other(int axis) => 1 - axis;

    public static Vector2 Along(int axis, float distance) => axis == X ? new(distance, 0) : new(0, distance);
}
