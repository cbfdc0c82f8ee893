namespace FalseFloor.Kit;

/// <summary>
/// One thing that a character can do. Each frame the character runs every ability's early and normal steps, then the
/// controller moves, then the late steps run. None run during a pause.
/// </summary>
public abstract class CharacterAbility : Component
{
    [Field] public bool AbilityPermitted { get; set; } = true;
    [Field] public FeedbackPlayer? AbilityStartFeedbacks { get; set; }
    [Field] public FeedbackPlayer? AbilityStopFeedbacks { get; set; }

    public bool AbilityInitialized { get; private set; }

    /// <summary>Permitted, on a character that is neither frozen nor dead.</summary>
    public bool AbilityAuthorized => AbilityPermitted && Character.ConditionState.CurrentState == CharacterCondition.Normal;

    /// <summary>An ability may sit on an object that is no character, as long as it does not ask for this.</summary>
    protected Character Character =>
        field ??= GetComponentInParent<Character>() ?? throw new LifecycleException($"{this} is not on a character.");

    protected PounceController Controller => Character.Controller;
    protected StateMachine<MovementState> Movement => Character.MovementState;
    protected Animator? Animator => Character.Animator;
    protected InputManager? InputManager => Character.LinkedInputManager;
    protected float HorizontalInput { get; private set; }
    protected float VerticalInput { get; private set; }

    public virtual void EarlyProcessAbility()
    {
        if (InputManager is not { } input)
            return;

        (HorizontalInput, VerticalInput) = (input.PrimaryMovement.X, input.PrimaryMovement.Y);
        HandleInput();
    }

    public virtual void ProcessAbility() { }

    public virtual void LateProcessAbility() { }

    public virtual void UpdateAnimator() { }

    public virtual void PlayAbilityStartFeedbacks() => AbilityStartFeedbacks?.PlayFeedbacks(Transform.Position);

    public virtual void StopStartFeedbacks() => AbilityStartFeedbacks?.StopFeedbacks();

    public virtual void PlayAbilityStopFeedbacks() => AbilityStopFeedbacks?.PlayFeedbacks(Transform.Position);

    protected override void Start() => EnsureInitialized();

    /// <summary>For operations that may be called before the ability has started.</summary>
    protected void EnsureInitialized()
    {
        if (AbilityInitialized)
            return;

        AbilityInitialized = true;
        Initialization();
    }

    /// <summary>Runs once.</summary>
    protected virtual void Initialization() { }

    /// <summary>Runs early in the frame, on characters that have an input manager.</summary>
    protected virtual void HandleInput() { }
}
