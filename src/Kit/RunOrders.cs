namespace FalseFloor.Kit;

/// <summary>
/// The kit's share of a frame. Input is read and abilities choose forces in the update; controllers move in the late update,
/// once everything that they might stand on has moved; the rest of a character, and then the camera, follow.
/// </summary>
public static class RunOrders
{
    public const int Input = -90;
    public const int Movers = -80;
    public const int Brains = -70;
    public const int Controllers = -60;
    public const int Characters = -50;
    public const int Camera = -10;
}
