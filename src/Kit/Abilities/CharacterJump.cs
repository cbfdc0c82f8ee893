namespace FalseFloor.Kit;

/// <summary>Jumps: lower when tapped, and forgiving of a press that comes a little early or a little late.</summary>
public class CharacterJump : CharacterAbility
{
    const float LedgeGrace = 0.1f;
    const float PressMemory = 0.1f;
    const float ShortestJumpTime = 0.05f;
    const float SpeedKeptOnRelease = 0.5f;

    // Keeps a tenth of a second at six frames, whichever way the sums round.
    const float Tolerance = 0.001f;

    float _sincePress = float.PositiveInfinity;
    float _sinceGround = float.PositiveInfinity;
    float _sinceJump;

    [Field] public float JumpHeight { get; set; } = 1.6f;
    [Field] public int NumberOfJumps { get; set; } = 1;
    [Field] public JumpBehavior JumpRestrictions { get; set; }

    public int NumberOfJumpsLeft { get; set; }

    /// <summary>Whether letting go of the button cuts the present rise short.</summary>
    public bool CanJumpStop { get; set; }

    public bool JumpHappenedThisFrame { get; private set; }

    bool HasFooting => _sinceGround <= LedgeGrace + Tolerance || Movement.CurrentState == MovementState.Gripping;

    bool CanJump => AbilityAuthorized && Movement.CurrentState != MovementState.Swimming
        && (HasFooting || (JumpRestrictions == JumpBehavior.CanJumpAnywhere && NumberOfJumpsLeft > 0));

    public virtual void JumpStart()
    {
        if (!CanJump)
            return;

        Launch(JumpHeight);
        CanJumpStop = JumpHappenedThisFrame = true;
        _sincePress = float.PositiveInfinity;
        NumberOfJumpsLeft--;
        PlayAbilityStartFeedbacks();
        CharacterEvent.Trigger(Character, CharacterEventType.Jump);
    }

    /// <summary>Throws the character up by a height, whatever the button does.</summary>
    public void Launch(float height)
    {
        Controller.SetVerticalForce(MathF.Sqrt(2 * height * MathF.Abs(Controller.Parameters.Gravity)));
        CanJumpStop = false;
        SetJumpFlags();
    }

    /// <summary>Counts the character as in a jump, so that the grace of the ground it left cannot give it another.</summary>
    public void SetJumpFlags()
    {
        Movement.ChangeState(MovementState.Jumping);
        (_sinceGround, _sinceJump) = (float.PositiveInfinity, 0);
    }

    public override void EarlyProcessAbility()
    {
        JumpHappenedThisFrame = false;
        _sincePress += Time.DeltaTime;
        _sinceGround += Time.DeltaTime;
        _sinceJump += Time.DeltaTime;
        if (Controller.State.IsGrounded && Controller.Speed.Y <= 0)
            (_sinceGround, NumberOfJumpsLeft) = (0, NumberOfJumps);
        base.EarlyProcessAbility();
    }

    public override void ProcessAbility()
    {
        if (Movement.CurrentState == MovementState.Jumping && Controller.Speed.Y < 0)
            Movement.ChangeState(MovementState.Falling);
    }

    protected override void Initialization() => NumberOfJumpsLeft = NumberOfJumps;

    protected override void HandleInput()
    {
        var button = InputManager!.JumpButton;
        if (button.IsDown)
            _sincePress = 0;

        if (_sincePress <= PressMemory + Tolerance)
            JumpStart();
        if (CanJumpStop && !button.IsHeld && _sinceJump >= ShortestJumpTime - Tolerance)
            JumpStop();
    }

    void JumpStop()
    {
        CanJumpStop = false;
        if (Movement.CurrentState == MovementState.Jumping && Controller.Speed.Y > 0)
            Controller.SetVerticalForce(Controller.Speed.Y * SpeedKeptOnRelease);
    }
}
