namespace FalseFloor.Kit;

/// <summary>Each value is the sign of its direction.</summary>
public enum FacingDirection
{
    Left = -1,
    Right = 1,
}
