/*
 * Adds conditions to a path mover: CanMove combines the rider noted by the trigger callbacks with
 * an authorization that wired calls switch. Initialization withdraws that authorization, so after
 * a reset a script-activated platform waits for a new one. A respawn can reach it in two ways,
 * from the checkpoint before it and as a level event, and both put it back on its first point if
 * it is set to reset.
 */
namespace FalseFloor.Kit;

/// <summary>A path mover that can wait for a rider or for a wired call.</summary>
public class MovingPlatform : PathMovement, IEventListener<LevelEvent>, IRespawnable
{
    const float TopTolerance = 0.05f;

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

    public override bool CanMove => HasTheRiderItNeeds() && (!ScriptActivated || _scriptActivatedAuthorization);

    public virtual void SetMovementAuthorization(bool authorized) => _scriptActivatedAuthorization = authorized;

    public void AuthorizeMovement() => SetMovementAuthorization(true);

    public void ForbidMovement() => SetMovementAuthorization(false);

    public void ToggleMovementAuthorization() => SetMovementAuthorization(!_scriptActivatedAuthorization);

    public virtual void ResetEndReached() => HasEnded = false;

    public virtual void MoveTowardsStart() => MoveTowards(-1);

    public virtual void MoveTowardsEnd() => MoveTowards(1);

    public virtual void OnPlayerRespawn(CheckPoint checkpoint, Character player) => ResetOnRespawn();

    public virtual void OnTgEvent(LevelEvent e)
    {
        if (e.EventType == LevelEventType.Respawn)
            ResetOnRespawn();
    }

    protected override void OnEnable() => EventBus.AddListener(this);

    protected override void OnDisable() => EventBus.RemoveListener(this);

    protected override void Initialization()
    {
        base.Initialization();
        _collider2D = GetComponentInChildren<Collider2D>();
        SetMovementAuthorization(false);
        // CanMove looks at the authorization only on a script-activated platform, so starting on
        // contact needs this flag as well.
        ScriptActivated |= StartMovingWhenPlayerIsColliding;
    }

    protected override void PointReached() => PointReachedFeedback?.PlayFeedbacks(Transform.Position);

    protected override void EndReached() => EndReachedFeedback?.PlayFeedbacks(Transform.Position);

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

    bool HasTheRiderItNeeds()
    {
        if (_collidingController is not { } rider)
            return !OnlyMovesWhenCharacterIsColliding && !OnlyMovesWhenPlayerIsColliding;
        if (!OnlyMovesWhenCharacterIsColliding)
            return true;

        // With the platform's top at 2, a rider's bottom at 1.96 counts as on top and 1.9 does
        // not. Without a collider, the object's own height stands for the top.
        bool isOnTop = rider.Bounds.Bottom >= (_collider2D?.Bounds.Top ?? Transform.Position.Y) - TopTolerance;
        return isOnTop && (!OnlyMovesWhenPlayerIsColliding || rider.GameObject.Tag == Character.PlayerTag);
    }

    void MoveTowards(int direction)
    {
        bool turning = direction != Direction;
        HasEnded = false;
        Direction = direction;
        // TurnRound uses the new Direction, so that must be set first: a platform moving from
        // point 1 to point 2 that is sent to the start gets 2 - 1 = 1 as its target. One at rest
        // keeps its target.
        if (turning && CurrentSpeed != Vector2.Zero)
            TurnRound();
        AuthorizeMovement();
    }

    // Back to the point just left. The cycle's own choice would end the trip if the abandoned target is an end of the path.
    void TurnRound() => CurrentIndex = Math.Clamp(CurrentIndex + Direction, 0, PathElements.Count - 1);

    void ResetOnRespawn()
    {
        // The origin stays as first recorded, so a reset from mid-trip does not shift the path.
        if (ResetPositionWhenPlayerRespawns)
            Initialization();
    }
}
