namespace FalseFloor.Kit;

/// <summary>Walks and steers in the air. Its start feedbacks, the footsteps, play for as long as it walks.</summary>
public class CharacterHorizontalMovement : CharacterAbility
{
    const float InputThreshold = 0.1f;

    // Stepping off a kerb is not a landing.
    const float SoftestLanding = 4;

    [Field] FeedbackPlayer? _touchTheGroundFeedback;

    bool _isStepping;

    [Field] public float WalkSpeed { get; set; } = 4.5f;
    [Field] public float MovementSpeedMultiplier { get; set; } = 1;
    [Field] public bool ReadInput { get; set; } = true;

    /// <summary>The wish to move, from the player or from <see cref="SetHorizontalMove"/>; 1 is walking speed to the right.</summary>
    public float HorizontalMovement { get; private set; }

    /// <summary>The wish as it is acted on.</summary>
    protected virtual float Steering => HorizontalMovement;

    protected bool IsAgainstWall => Controller.State.IsCollidingLeft || Controller.State.IsCollidingRight;

    public void SetHorizontalMove(float value) => HorizontalMovement = value;

    public override void ProcessAbility()
    {
        if (AbilityAuthorized && Movement.CurrentState != MovementState.Gripping)
            HandleHorizontalMovement();
        else
            SetStepping(false);
    }

    public override void LateProcessAbility()
    {
        if (Controller.State.JustGotGrounded && Controller.LandingSpeed > SoftestLanding)
            _touchTheGroundFeedback?.PlayFeedbacks(Transform.Position);
    }

    protected override void HandleInput()
    {
        // Upside down, the key that points right still goes right on the screen.
        if (ReadInput)
            HorizontalMovement = Transform.Right.X < -InputThreshold ? -HorizontalInput : HorizontalInput;
    }

    protected virtual void HandleHorizontalMovement()
    {
        float steering = MathF.Abs(Steering) > InputThreshold ? Steering : 0;
        if (steering != 0)
            Character.Face(steering > 0 ? FacingDirection.Right : FacingDirection.Left);

        if (Controller.State.IsGrounded && Movement.CurrentState == MovementState.Falling)
            Movement.ChangeState(MovementState.Idle);
        UpdateMovementState(steering != 0);
        Accelerate(steering);
    }

    protected virtual void UpdateMovementState(bool isSteering)
    {
        bool onFoot = Controller.State.IsGrounded && Controller.Speed.Y <= 0;
        var state = Movement.CurrentState;
        if (onFoot && state is MovementState.Idle or MovementState.Walking or MovementState.Jumping)
            Movement.ChangeState(isSteering ? MovementState.Walking : MovementState.Idle);
        else if (state is MovementState.Idle or MovementState.Walking)
            Movement.ChangeState(MovementState.Falling);

        SetStepping(Movement.CurrentState == MovementState.Walking && !IsAgainstWall);
    }

    protected void SetStepping(bool isStepping)
    {
        if (_isStepping == isStepping)
            return;

        _isStepping = isStepping;
        if (isStepping)
        {
            PlayAbilityStartFeedbacks();
            return;
        }
        StopStartFeedbacks();
        PlayAbilityStopFeedbacks();
    }

    void Accelerate(float steering)
    {
        var parameters = Controller.Parameters;
        float topSpeed = WalkSpeed * MovementSpeedMultiplier * parameters.SpeedFactor;
        float rate = Controller.State.IsGrounded
            ? parameters.SpeedAccelerationOnGround * Controller.Friction
            : parameters.SpeedAccelerationInAir;
        float change = rate * MathF.Max(WalkSpeed, topSpeed) * Time.DeltaTime;
        Controller.SetHorizontalForce(Maths.MoveTowards(Controller.Speed.X, steering * topSpeed, change));
    }
}
