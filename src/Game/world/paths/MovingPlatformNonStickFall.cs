namespace KestrineGames.Platformer;

/// <summary>
/// A platform that slides out from under its rider: being a <see cref="PathMovementEx"/>, it carries nobody, so a character on it
/// keeps its own motion and falls once the platform has gone. It can wait for a rider or for a wired call, like the kit's platforms.
/// Colliders are placed from their transform whenever they are asked, so contacts in the step of a move already see it.
/// </summary>
public class MovingPlatformNonStickFall : PathMovementEx, IEventListener<LevelEvent>, IRespawnable
{
    const float ToleranceY = 0.05f;

    Collider2D? _collider2D;
    PounceController? _collidingController;
    bool _scriptActivatedAuthorization;

    [Field] public bool OnlyMovesWhenPlayerIsColliding { get; set; }
    [Field] public bool OnlyMovesWhenCharacterIsColliding { get; set; }
    [Field] public bool ResetPositionWhenPlayerRespawns { get; set; }
    [Field] public bool ScriptActivated { get; set; }
    [Field] public bool StartMovingWhenPlayerIsColliding { get; set; }
    [Field] public FeedbackPlayer? PointReachedFeedback { get; set; }
    [Field] public FeedbackPlayer? EndReachedFeedback { get; set; }

    // The stored flag is not consulted: whether it moves is asked afresh every step.
    public override bool CanMove
    {
        get
        {
            var rider = _collidingController;
            if (OnlyMovesWhenCharacterIsColliding)
            {
                if (rider is null)
                    return false;
                float platformTopY = _collider2D?.Bounds.Top ?? Transform.Position.Y;
                if (rider.Bounds.Bottom < platformTopY - ToleranceY)
                    return false;
                if (OnlyMovesWhenPlayerIsColliding && rider.GameObject.Tag != Character.PlayerTag)
                    return false;
            }

            if (OnlyMovesWhenPlayerIsColliding && rider is null)
                return false;
            return !ScriptActivated || _scriptActivatedAuthorization;
        }
    }

    public virtual void SetMovementAuthorization(bool authorized) => _scriptActivatedAuthorization = authorized;

    public virtual void AuthorizeMovement() => SetMovementAuthorization(true);

    public virtual void ForbidMovement() => SetMovementAuthorization(false);

    public virtual void ToggleMovementAuthorization() => SetMovementAuthorization(!_scriptActivatedAuthorization);

    /// <summary>Lets an ended trip go on, towards the point it was heading for.</summary>
    public virtual void ResetEndReached() => HasEnded = false;

    public virtual void MoveTowardsStart() => MoveTowards(-1);

    public virtual void MoveTowardsEnd() => MoveTowards(1);

    public virtual void OnTgEvent(LevelEvent e)
    {
        if (e.EventType == LevelEventType.Respawn)
            ResetOnRespawn();
    }

    public virtual void OnPlayerRespawn(CheckPoint checkpoint, Character player) => ResetOnRespawn();

    protected override void OnEnable() => EventBus.AddListener(this);

    protected override void OnDisable() => EventBus.RemoveListener(this);

    protected override void Initialization()
    {
        base.Initialization();
        _collider2D = GetComponentInChildren<Collider2D>();
        SetMovementAuthorization(false);
        ScriptActivated |= StartMovingWhenPlayerIsColliding;
    }

    protected override void PointReached() => PointReachedFeedback?.PlayFeedbacks(Transform.Position);

    protected override void EndReached() => EndReachedFeedback?.PlayFeedbacks(Transform.Position);

    // Any character counts as a rider, not only the player.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<PounceController>() is not { } controller)
            return;

        _collidingController = controller;
        if (StartMovingWhenPlayerIsColliding)
            AuthorizeMovement();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponent<PounceController>() is not null)
            _collidingController = null;
    }

    void MoveTowards(int direction)
    {
        // Only a platform that is under way turns round at once; one that waits, or has ended, sets off the new way when it goes on.
        // Asked to keep going the way it already goes, it keeps its target rather than skip one.
        bool turning = direction != Direction;
        HasEnded = false;
        Direction = direction;
        if (turning && CurrentSpeed.Length() > 0)
            HeadForNextPoint();
        _scriptActivatedAuthorization = true;
    }

    void ResetOnRespawn()
    {
        if (ResetPositionWhenPlayerRespawns)
            Initialization();
    }
}
