/*
 * Holds the timing, easing and triggers that animations share, and leaves the motion to PlayShow
 * and PlayHide in subclasses. Show and Hide both run Initialize first, so a call made before Awake
 * still finds the subclass set up. Awake hides at once if HideOnAwake is set, and OnEnable or
 * Start then shows if the trigger asks for it.
 */
namespace Veloria.SimpleAnimation;

/// <summary>One way for an object to show and hide, set up in content.</summary>
public abstract class SimpleAnimBase : Component
{
    public const float DefaultDuration = 0.385f;

    [Field] TimeTriggerAnim _triggerAnim = TimeTriggerAnim.OnStart;

    /// <summary>Negative for the duration of the show.</summary>
    [Field] float _hideAnimDuration = -1;

    bool _initialized;

    [Field] public float TimeDuration { get; set; } = DefaultDuration;

    /// <summary>Delays the show only.</summary>
    [Field] public float TimeDelay { get; set; }

    /// <summary>
    /// Only a negative value falls back: -1 with a TimeDuration of 0.385 gives 0.385, while 0 stays
    /// 0.
    /// </summary>
    public float HideAnimDuration => _hideAnimDuration < 0 ? TimeDuration : _hideAnimDuration;

    [Field] protected Ease ShowEase { get; private set; }
    [Field] protected Ease HideEase { get; private set; }
    [Field] protected bool HideOnAwake { get; set; } = true;
    [Field] protected bool IgnoreTimeScale { get; private set; }

    public virtual Tween? GetShowTweener() => null;

    public virtual Tween? GetHideTweener() => null;

    public void Show(bool immediately = false) => Show(null, immediately);

    public void Show(Action? onEndStart, bool immediately)
    {
        Initialize();
        PlayShow(onEndStart, immediately);
    }

    public void Hide(bool immediately = false) => Hide(null, immediately);

    public void Hide(Action? onEndHide, bool immediately)
    {
        Initialize();
        PlayHide(onEndHide, immediately);
    }

    public void Initialize()
    {
        if (_initialized)
            return;

        // Set before the hook, so a Show or Hide called from within OnInitialize does not run it
        // again.
        _initialized = true;
        OnInitialize();
    }

    /// <summary>Runs once, before the first show or hide.</summary>
    protected virtual void OnInitialize() { }

    protected abstract void PlayShow(Action? onEnd, bool immediately);

    protected abstract void PlayHide(Action? onEnd, bool immediately);

    protected override void Awake()
    {
        // Must precede the test of HideOnAwake, which OnInitialize may clear.
        Initialize();
        if (HideOnAwake)
            Hide(immediately: true);
    }

    protected override void OnEnable()
    {
        if (_triggerAnim == TimeTriggerAnim.OnEnable)
            Show();
    }

    protected override void Start()
    {
        if (_triggerAnim == TimeTriggerAnim.OnStart)
            Show();
    }
}
