namespace FalseFloor.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object. Disabling it puts the object back at rest, and enabling it starts
/// from the first state. Parameters outlast both, and a change of controller; one that the controller lacks has no effect.
/// </summary>
public sealed class Animator : Component, IContentCheck
{
    // A clip of 0.5 s is done after 30 frames, although their sum falls a little short.
    const float Tolerance = 1e-4f;

    [Field] AnimatorController? _controller;

    /// <summary>What the clips' events call, by event name.</summary>
    [Field] Dictionary<string, WiredEvent> _events = [];

    // Room for the few parameters of a controller from the start, so that the first trigger of each of a row of animated
    // objects, such as boxes that hop in turn, allocates nothing.
    readonly Dictionary<string, float> _parameters = new(4);
    Pose? _pose;
    AnimatorState? _state;
    float _blendLength;
    float _blendTime;

    /// <summary>Raised with the name of each clip event that is passed.</summary>
    public event Action<string>? EventRaised;

    [Field] public float Speed { get; set; } = 1;

    /// <summary>Keeps running while the game is paused.</summary>
    [Field] public bool RealTime { get; set; }

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;

            _controller = value;
            if (IsActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>The name of the current state; empty while it is not running.</summary>
    public string State => _state?.Name ?? "";

    /// <summary>How many lengths of the current clip have played; it counts on past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>The length of the current clip in seconds.</summary>
    public float StateLength => _state?.Clip.Length ?? 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Goes to a state at once, without a blend. It does nothing while the animator is not running.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (_controller is null || !Enabled || !GameObject.ActiveInHierarchy)
            return;

        if (_state is null)
            Restart();
        Enter(_controller.Find(state) ?? throw new ArgumentException($"'{_controller}' has no state '{state}'."), blend: 0);
        NormalizedTime = normalizedTime;
        Show();
    }

    public IEnumerable<string> Check() => (_controller?.States ?? []).SelectMany(state => new Pose(Transform).Check(state.Clip));

    // Another component may have woken first and chosen a state already.
    protected override void OnEnable()
    {
        if (_state is null)
            Restart();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (_controller is null || _state is null)
            return;

        if ((FindOpen(_controller.FromAny, fromAny: true) ?? FindOpen(_state.Transitions, fromAny: false)) is { } transition)
            Take(transition, _controller.Find(transition.Destination)!);

        float before = NormalizedTime;
        float deltaTime = RealTime ? Time.RealDeltaTime : Time.DeltaTime;
        NormalizedTime += deltaTime * Speed / StateLength;
        _blendTime += deltaTime;
        Show();
        RaiseEvents(before, NormalizedTime);
    }

    void Restart()
    {
        Stop();
        if (_controller is null)
            return;

        _pose ??= new Pose(Transform);
        foreach (var state in _controller.States)
            _pose.Prepare(state.Clip);
        Enter(_controller.States[0], blend: 0);
        Show();
    }

    void Stop()
    {
        _state = null;
        _pose?.Release();
    }

    Transition? FindOpen(Transition[] transitions, bool fromAny)
    {
        foreach (var transition in transitions)
        {
            if (IsOpen(transition, needsTrigger: fromAny && transition.Destination == State))
                return transition;
        }
        return null;
    }

    /// <summary>Only a trigger leads from "any" into the state that is playing; a flag would restart it every frame.</summary>
    bool IsOpen(Transition transition, bool needsTrigger)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Accepts(GetFloat(condition.Parameter)))
                return false;
            needsTrigger &= !condition.IsTrigger;
        }
        return !needsTrigger && (!transition.WaitsForEnd || NormalizedTime >= 1 - Tolerance);
    }

    void Take(Transition transition, AnimatorState destination)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                ResetTrigger(condition.Parameter);
        }
        Enter(destination, destination.Blend);
    }

    void Enter(AnimatorState state, float blend)
    {
        _state = state;
        _blendLength = blend;
        _blendTime = 0;
        NormalizedTime = 0;
        _pose?.Switch(state.Clip);
    }

    void Show()
    {
        if (_state is not null)
            _pose?.Show(_state.Clip.ShareAt(NormalizedTime), _blendTime < _blendLength ? _blendTime / _blendLength : 1);
    }

    /// <summary>Raises the events passed since the last frame, until one of them changes the state.</summary>
    void RaiseEvents(float from, float to)
    {
        if (_state is not { } state)
            return;

        foreach (var (time, name) in state.Clip.Events)
        {
            float due = Math.Min(time, 1 - Tolerance);
            due += state.Clip.Loops ? MathF.Ceiling(from - due) : 0;
            if (due < from || due >= to || !ReferenceEquals(_state, state))
                continue;

            _events.GetValueOrDefault(name)?.Invoke();
            EventRaised.InvokeEach(name);
        }
    }
}
