namespace FalseFloor.Engine;

/// <summary>The ways in which a body may not move.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    VerticalOnly = FreezePositionX | FreezeRotation,
    FreezeAll = FreezePositionX | FreezePositionY | FreezeRotation,
}
