/*
 * Holds one darkness amount and pushes it to the alpha of the overlay and to the registered
 * lights. Awake makes this zone the one that GetInstance returns. SetDarkAmount starts a blend
 * that Update advances, while UpdateDarkAmount applies a value at once.
 */
namespace KestrineGames.Platformer;

/// <summary>The darkness over a whole stage, and the lights that shine in it.</summary>
public sealed class DarkZone : Component
{
    static DarkZone? s_instance;

    [Field] Darkness _darknessRenderer = null!;

    readonly HashSet<CharacterLight> _characterLights = [];
    float _beginDarkAmount;
    float _targetDarkAmount;
    BlendTimer _transition;

    /// <summary>From 0 for daylight to 1 for pitch black.</summary>
    [Field] public float CurrentDarkAmount { get; set; }

    /// <summary>
    /// The result can be null either way; nullError only decides whether that is logged.
    /// </summary>
    public static DarkZone? GetInstance(bool nullError)
    {
        var zone = s_instance.OrNull();
        if (zone is null && nullError)
            Log.Error("No DarkZone instance found. Add a 'darkzone' object in this stage");
        return zone;
    }

    public void Initialize()
    {
        s_instance = this;
        UpdateDarkAmount(CurrentDarkAmount);
    }

    public void AddLightInDark(CharacterLight light)
    {
        _characterLights.Add(light);
        // A light that registers between changes would otherwise keep its own amount until the
        // next one.
        light.SetDarkAmount(CurrentDarkAmount);
    }

    /// <summary>
    /// Starts from the amount now in force, so a call during a blend carries on without a jump.
    /// </summary>
    public void SetDarkAmount(float value, float transitionDuration) =>
        (_beginDarkAmount, _targetDarkAmount, _transition) = (CurrentDarkAmount, value, new BlendTimer(transitionDuration));

    public void UpdateDarkAmount(float value)
    {
        CurrentDarkAmount = value;
        _darknessRenderer.Color = _darknessRenderer.Color.SetAlpha(value);
        foreach (var light in _characterLights)
            light.OrNull()?.SetDarkAmount(value);
    }

    protected override void Awake() => Initialize();

    protected override void Update()
    {
        if (!_transition.IsRunning)
            return;

        float ratio = _transition.Advance();
        UpdateDarkAmount(_transition.IsRunning ? Maths.Lerp(_beginDarkAmount, _targetDarkAmount, ratio) : _targetDarkAmount);
    }
}
