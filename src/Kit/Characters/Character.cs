/*
 * Gathers the abilities below it once, then drives them in phases: early and main in Update, late
 * and animator in LateUpdate, and none while time stands still. Movement and condition are kept in
 * two separate state machines, so a character can be both falling and dead. Health writes to both
 * when it kills, and RespawnAt brings both back along with the body.
 */
namespace FalseFloor.Kit;

/// <summary>A player or an enemy: its state, its facing, and the abilities that it runs each frame.</summary>
[RunOrder(RunOrders.Characters)]
public class Character : Component
{
    public const string PlayerTag = "Player";

    [Field] PounceController _controller = null!;

    List<CharacterAbility> _abilities = [];
    InputManager? _inputManager;

    [Field] public CharacterType CharacterType { get; set; } = CharacterType.AI;
    [Field] public string PlayerId { get; set; } = "";
    [Field] public FacingDirection DirectionOnSpawn { get; set; } = FacingDirection.Right;

    /// <summary>The picture, drawn facing right. It is mirrored to face left.</summary>
    [Field] public Transform? CharacterModel { get; set; }

    public PounceController Controller => _controller;
    public Health? Health { get; private set; }
    public Animator? Animator { get; private set; }
    public StateMachine<MovementState> MovementState { get; } = new();
    public StateMachine<CharacterCondition> ConditionState { get; } = new();
    public bool IsFacingRight { get; private set; } = true;
    /// <summary>
    /// Reads the condition, not the flag of the same name in Health; RespawnAt has to clear both.
    /// </summary>
    public bool IsDead => ConditionState.CurrentState == CharacterCondition.Dead;

    /// <summary>The manager it was given; for a player without one, the scene's.</summary>
    public InputManager? LinkedInputManager =>
        _inputManager.OrNull() ?? (CharacterType == CharacterType.Player ? InputManager.Instance : null);

    /// <summary>What the animator is told about the ground.</summary>
    protected virtual bool LooksGrounded => _controller.State.IsGrounded;

    public void SetInputManager(InputManager? inputManager) => _inputManager = inputManager;

    public T? FindAbility<T>() where T : CharacterAbility => GetComponentInChildren<T>(includeInactive: true);

    public virtual void Initialization()
    {
        Health = GetComponent<Health>();
        Animator = CharacterModel?.GameObject.GetComponentInChildren<Animator>();
        // Inactive abilities are gathered too, so one that is enabled later runs without another
        // search, but one added later is not in the list.
        _abilities = GetComponentsInChildren<CharacterAbility>(includeInactive: true);
        Face(DirectionOnSpawn);
    }

    public void Face(FacingDirection direction)
    {
        IsFacingRight = direction == FacingDirection.Right;
        // Abs drops any earlier mirroring before the sign is applied: 1.5 facing left becomes
        // -1.5, and facing left again keeps -1.5 where a plain product would flip it back.
        if (CharacterModel is { } model)
            model.LocalScale = model.LocalScale with { X = MathF.Abs(model.LocalScale.X) * (int)direction };
    }

    /// <summary>
    /// Leaves the dead alone, so that the Dead condition is not overwritten and the hop out of the
    /// level goes on.
    /// </summary>
    public void Freeze()
    {
        if (IsDead)
            return;

        _controller.SetForce(Vector2.Zero);
        _controller.IsFrozen = true;
        ConditionState.ChangeState(CharacterCondition.Frozen);
    }

    public void UnFreeze()
    {
        _controller.IsFrozen = false;
        // The controller is released in any case, but a dead character must not return to Normal
        // this way.
        if (!IsDead)
            ConditionState.ChangeState(CharacterCondition.Normal);
    }

    public virtual void RespawnAt(Transform spawnPoint, FacingDirection facingDirection)
    {
        GameObject.SetActive(true);
        // Comes before the teleport, because after a death it turns the collisions and the
        // collider on again and resets the controller's parameters.
        Health?.Revive();
        ConditionState.ChangeState(CharacterCondition.Normal);
        MovementState.ChangeState(Kit.MovementState.Idle);
        _controller.SetGravityAngle(0);
        _controller.Teleport(spawnPoint.Position);
        Face(facingDirection);
    }

    protected override void Awake() => Initialization();

    protected override void Update()
    {
        if (Time.DeltaTime <= 0)
            return;

        // All abilities finish the early phase before the first one starts the main phase, so what
        // one prepares early is ready for the others whatever their order.
        Run(static ability => ability.EarlyProcessAbility());
        Run(static ability => ability.ProcessAbility());
    }

    protected override void LateUpdate()
    {
        if (Time.DeltaTime <= 0)
            return;

        Run(static ability => ability.LateProcessAbility());
        if (Animator is not null)
            UpdateAnimators(Animator);
    }

    void UpdateAnimators(Animator animator)
    {
        animator.SetBool("Grounded", LooksGrounded);
        animator.SetBool("Dead", IsDead);
        animator.SetBool("Walking", MovementState.CurrentState == Kit.MovementState.Walking);
        // Jumping and Falling exclude each other and are both false on the ground; a vertical
        // speed of exactly 0 in the air counts as falling.
        animator.SetBool("Jumping", !LooksGrounded && _controller.Speed.Y > 0);
        animator.SetBool("Falling", !LooksGrounded && _controller.Speed.Y <= 0);
        animator.SetBool("Gripping", MovementState.CurrentState == Kit.MovementState.Gripping);
        Run(static ability => ability.UpdateAnimator());
    }

    void Run(Action<CharacterAbility> phase)
    {
        foreach (var ability in _abilities)
        {
            // Tested anew for each ability in each phase, so one that is switched off during a
            // phase is skipped from then on.
            if (ability is { IsActiveAndEnabled: true, AbilityInitialized: true })
                phase(ability);
        }
    }
}
