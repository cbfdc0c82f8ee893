namespace KestrineGames.Platformer;

/// <summary>
/// A trigger area with a count, a delay and feedbacks. A subclass supplies only what an entry and an exit do. Disabling it
/// does not stop its contact hooks; the count does.
/// </summary>
public abstract class TrapTriggerBase : Component
{
    const int Unlimited = -1;

    [Field] int _numberOfActivation = 1;
    [Field] bool _disableOnTrigger;
    [Field] float _delayDuration;
    [Field] FeedbackPlayer? _activationBeginFeedback;
    [Field] FeedbackPlayer? _activationFeedback;
    [Field] FeedbackPlayer? _activationExitFeedback;

    int _numberOfActivationLeft = 1;
    int _runningCoroutinesCount;
    bool _unlimitedActivation;
    bool _activatedOnLastEnter;

    [Field] public LayerMask TargetLayerMask { get; set; }

    protected override void Start() => Initialize();

    protected virtual void Initialize()
    {
        _unlimitedActivation = _numberOfActivation == Unlimited;
        _numberOfActivationLeft = _numberOfActivation;
    }

    protected virtual bool CanActivate() => _unlimitedActivation || _numberOfActivationLeft > 0;

    protected bool IsTarget(Collider2D other) => GameUtils.LayerInLayerMask(other.GameObject.Layer, TargetLayerMask);

    /// <summary>Returns whether it took effect, which plays the feedback and arms the exit.</summary>
    protected abstract bool ProcessActivation(GameObject activator);

    /// <summary>Returns whether it took effect, which plays the exit feedback.</summary>
    protected abstract bool ProcessActivationExit(GameObject activator);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (CanActivate() && IsTarget(other))
            BeginActivate(other.GameObject);
    }

    protected virtual void BeginActivate(GameObject activator)
    {
        _numberOfActivationLeft--;
        AfterDelay(OnActivation, activator);
        _activationBeginFeedback?.PlayFeedbacks(activator.Transform.Position);
    }

    protected virtual void OnActivation(GameObject activator)
    {
        bool activateSuccess = ProcessActivation(activator);
        OnActivationCompleted(activator, activateSuccess);
        _activatedOnLastEnter = activateSuccess;
    }

    protected virtual void OnActivationCompleted(GameObject activator, bool activateSuccess)
    {
        if (!activateSuccess)
            return;

        _activationFeedback?.PlayFeedbacks(activator.Transform.Position);
        if (!CanActivate() && _disableOnTrigger && _runningCoroutinesCount == 0)
            Enabled = false;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_activatedOnLastEnter && IsTarget(other))
            BeginActivateExit(other.GameObject);
    }

    protected virtual void BeginActivateExit(GameObject activator) => AfterDelay(OnActivationExit, activator);

    protected virtual void OnActivationExit(GameObject activator)
    {
        OnActivationExitCompleted(activator, ProcessActivationExit(activator));
        _activatedOnLastEnter = false;
    }

    protected virtual void OnActivationExitCompleted(GameObject activator, bool activateSuccess)
    {
        if (activateSuccess)
            _activationExitFeedback?.PlayFeedbacks(activator.Transform.Position);
    }

    // A delayed call rather than a routine, because an exit can arrive after this object has been deactivated.
    void AfterDelay(Action<GameObject> step, GameObject activator)
    {
        if (_delayDuration <= 0)
        {
            step(activator);
            return;
        }

        _runningCoroutinesCount++;
        CallAfter(_delayDuration, () =>
        {
            _runningCoroutinesCount--;
            step(activator);
        });
    }
}
