namespace FalseFloor.Kit;

/// <summary>In water a character sinks slowly, each press of jump is a stroke, and a stroke at the surface leaps out.</summary>
public sealed class CharacterSwim : CharacterAbility
{
    const float DriftSpeed = 0.3f;

    [Field] float _strokeSpeed = 3.8f;
    [Field] float _leapHeight = 1.1f;

    [Field]
    ControllerParameters _waterParameters = new()
    {
        Gravity = -8,
        MaxFallSpeed = 2,
        SpeedFactor = 0.7f,
        SpeedAccelerationOnGround = 6,
        SpeedAccelerationInAir = 4,
    };

    [Field] FeedbackPlayer? _splashFeedbacks;

    readonly List<Water> _waters = [];

    public bool InWater => _waters.Count > 0 && !Character.IsDead;

    public override void ProcessAbility()
    {
        if (!InWater || !AbilityAuthorized || Movement.CurrentState == MovementState.Gripping)
            return;

        Movement.ChangeState(MovementState.Swimming);
        Controller.OverrideParameters ??= _waterParameters;
        if (InputManager?.JumpButton.IsDown != true)
            return;

        Controller.SetVerticalForce(_strokeSpeed);
        PlayAbilityStartFeedbacks();
    }

    public override void UpdateAnimator()
    {
        bool isMoving = MathF.Abs(Controller.Speed.X) > DriftSpeed || Controller.Speed.Y > DriftSpeed;
        Animator?.SetBool("Swimming", InWater && isMoving);
        Animator?.SetBool("SwimmingIdle", InWater && !isMoving);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Water>() is not { } water)
            return;

        _waters.Add(water);
        if (_waters.Count == 1)
            _splashFeedbacks?.PlayFeedbacks();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponent<Water>() is { } water && _waters.Remove(water) && _waters.Count == 0 && !Character.IsDead)
            LeaveWater();
    }

    void LeaveWater()
    {
        if (Controller.OverrideParameters == _waterParameters)
            Controller.ResetParameters();
        if (Movement.CurrentState != MovementState.Swimming)
            return;

        Movement.ChangeState(MovementState.Falling);
        _splashFeedbacks?.PlayFeedbacks();
        if (Controller.Speed.Y > 0)
            Character.FindAbility<CharacterJump>()?.Launch(_leapHeight);
    }
}
