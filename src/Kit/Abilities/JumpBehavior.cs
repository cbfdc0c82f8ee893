namespace FalseFloor.Kit;

/// <summary>Where a character may jump.</summary>
public enum JumpBehavior
{
    CanJumpOnGround,
    CanJumpAnywhere,
}
