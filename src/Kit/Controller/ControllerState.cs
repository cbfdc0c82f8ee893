namespace FalseFloor.Kit;

/// <summary>What a body touched in its last step. Below is the way that its gravity pulls.</summary>
public sealed class ControllerState
{
    public bool IsCollidingLeft { get; set; }
    public bool IsCollidingRight { get; set; }
    public bool IsCollidingAbove { get; set; }
    public bool IsCollidingBelow { get; set; }
    public bool IsFalling { get; set; }
    public bool WasGroundedLastFrame { get; set; }
    public bool TouchingLevelBounds { get; set; }

    /// <summary>Solids press from both sides and there is no way out.</summary>
    public bool IsCrushed { get; set; }

    public Vector2 BelowSlopeNormal { get; set; } = Vector2.UnitY;

    /// <summary>Positive where the ground rises to the right.</summary>
    public float BelowSlopeAngle { get; set; }

    public bool IsGrounded => IsCollidingBelow;
    public bool JustGotGrounded => IsGrounded && !WasGroundedLastFrame;

    public void BeginStep()
    {
        WasGroundedLastFrame = IsGrounded;
        IsCollidingLeft = IsCollidingRight = IsCollidingAbove = IsCollidingBelow = false;
        TouchingLevelBounds = IsCrushed = false;
        BelowSlopeNormal = Vector2.UnitY;
        BelowSlopeAngle = 0;
    }
}
