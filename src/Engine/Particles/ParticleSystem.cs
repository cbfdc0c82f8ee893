namespace FalseFloor.Engine;

/// <summary>Throws out small sprites, in a burst or at a rate. Playing and stopping also reach the effects below it.</summary>
public sealed partial class ParticleSystem : Renderer
{
    readonly List<Particle> _particles = [];
    ParticleDice _dice = new();
    List<ParticleSystem>? _family;
    float _time;
    float _owed;
    bool _burstDue;
    bool _paused;
    bool _running;

    [Field] public bool PlayOnEnable { get; set; } = true;
    [Field] public bool Loop { get; set; }

    /// <summary>How long it emits, or how long one round of a loop lasts.</summary>
    [Field] public float Duration { get; set; }

    /// <summary>How many particles each round begins with.</summary>
    [Field] public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Field] public float Rate { get; set; }

    [Field] public int MaxParticles { get; set; } = 300;

    /// <summary>Keeps going while the game is paused. In a canvas it always does.</summary>
    [Field] public bool RealTime { get; set; }

    /// <summary>Particles move, turn and scale with the object, and do not stay behind in the world.</summary>
    [Field] public bool LocalSpace { get; set; }

    [Field] public ParticleStopAction StopAction { get; set; }

    /// <summary>The box in which particles start.</summary>
    [Field] public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    [Field] public FloatRange Radius { get; set; }

    [Field] public float Direction { get; set; } = 90;

    /// <summary>The width of the fan about the direction, in degrees.</summary>
    [Field] public float Spread { get; set; } = 360;

    [Field] public FloatRange Speed { get; set; } = 1;
    [Field] public FloatRange Lifetime { get; set; } = 1;

    /// <summary>The width of a particle.</summary>
    [Field] public FloatRange Size { get; set; } = 0.2f;

    [Field] public FloatRange Rotation { get; set; }
    [Field] public FloatRange Spin { get; set; }

    /// <summary>Downward acceleration; below zero, particles rise.</summary>
    [Field] public float Gravity { get; set; }

    [Field] public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    [Field] public Color[] Colors { get; set; } = [Color.White];

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any of its own particles live.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    int SteadyCount => (int)MathF.Ceiling(Rate * MathF.Max(Lifetime.Min, Lifetime.Max)) + 1;
    List<ParticleSystem> Family => _family ??= GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    bool InCanvas { get; set; }
    bool InOwnSpace => LocalSpace || InCanvas;

    /// <summary>Starts from the beginning, keeping the particles that are still in the air.</summary>
    public void Play()
    {
        foreach (var system in Family)
            system.Begin();
    }

    /// <summary>Emits no more, and lets the particles in the air live out their time.</summary>
    public void Stop()
    {
        foreach (var system in Family)
            (system.IsEmitting, system._paused) = (false, false);
    }

    public void Clear()
    {
        foreach (var system in Family)
            system._particles.Clear();
    }

    /// <summary>Advances by hand. It then stands still until the next call, or until it is played or stopped.</summary>
    public void Simulate(float seconds, bool restart = false)
    {
        if (restart)
        {
            Clear();
            Play();
        }

        int steps = (int)MathF.Ceiling(seconds / Time.RealDeltaTime);
        foreach (var system in Family)
        {
            system._paused = true;
            for (int i = 0; i < steps; i++)
                system.Advance(seconds / steps);
        }
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(CreateParticle());
    }

    protected override void Awake()
    {
        // Room for the first burst and for as many as a steady rate keeps in the air, so that neither a pooled copy's first
        // use nor a long run of emission grows the list in play.
        _particles.EnsureCapacity(Math.Min(Burst + SteadyCount, MaxParticles));
        InCanvas = Transform is RectTransform && Canvas.Of(this) is not null;
        if (InCanvas && GetComponent<ParticleGraphic>() is null)
            GameObject.AddComponent<ParticleGraphic>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _particles.Clear();
        (IsEmitting, _running) = (false, false);
    }

    // Late, so that an effect that is switched on and then put in place bursts where it was put.
    protected override void LateUpdate()
    {
        float step = RealTime || InCanvas ? Time.RealDeltaTime : Time.DeltaTime;
        if (!_paused && step > 0)
            Advance(step);
        if (_running && !Family.Exists(system => system.IsActiveAndEnabled && system.IsPlaying))
            Finish();
    }

    void Begin()
    {
        (_time, _owed, _paused) = (0, 0, false);
        IsEmitting = _burstDue = _running = true;
    }

    void Finish()
    {
        _running = false;
        if (StopAction == ParticleStopAction.Destroy)
            GameObject.Destroy();
        else if (StopAction == ParticleStopAction.Deactivate)
            GameObject.SetActive(false);
    }

    void Advance(float step)
    {
        MoveParticles(step);
        if (!IsEmitting)
            return;

        _owed += Rate * step + (_burstDue ? Burst : 0);
        Emit((int)_owed);
        _owed %= 1;
        _time += step;

        _burstDue = _time >= Duration;
        if (_burstDue)
            (_time, IsEmitting) = (0, Loop);
    }

    void MoveParticles(float step)
    {
        float kept = MathF.Exp(-Drag * step);
        int living = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            particle.Age += step;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * step) * kept;
            particle.Position += particle.Velocity * step;
            particle.Rotation += particle.Spin * step;
            if (particle.Age < particle.Lifetime)
                _particles[living++] = particle;
        }
        _particles.RemoveRange(living, _particles.Count - living);
    }

    Particle CreateParticle()
    {
        var space = InOwnSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        var heading = Vector2.UnitX.Rotated(Direction + _dice.Across(Spread));
        var start = new Vector2(_dice.Across(Area.X), _dice.Across(Area.Y)) + heading * _dice.Within(Radius);
        return new Particle
        {
            Position = Vector2.Transform(start, space),
            Velocity = Vector2.TransformNormal(heading * _dice.Within(Speed), space),
            Lifetime = MathF.Max(Time.RealDeltaTime, _dice.Within(Lifetime)),
            Size = _dice.Within(Size) * new Vector2(space.M21, space.M22).Length(),
            Rotation = _dice.Within(Rotation),
            Spin = _dice.Within(Spin),
            FlutterPhase = _dice.Next(),
            Color = Colors.Length == 0 ? Color.White : Colors[(int)(_dice.Next() * Colors.Length)],
        };
    }
}
