namespace FalseFloor.Engine;

/// <summary>A widget that is on or off. It raises its event whether the player or code changes it.</summary>
public sealed class Toggle : Selectable
{
    [Field] bool _isOn;
    [Field] GameObject? _whenOn = null;
    [Field] GameObject? _whenOff = null;

    /// <summary>Raised when the player flips any toggle, for its sound.</summary>
    public static event Action<Toggle>? AnyPressed;

    [Field] public ToggleGroup? Group { get; set; }
    [Field] public WiredEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            SetWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Changes the state without raising this toggle's own event.</summary>
    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        _whenOn?.SetActive(on);
        _whenOff?.SetActive(!on);
        if (on)
            Group?.Choose(this);
    }

    protected override void Awake() => SetWithoutNotify(_isOn);

    protected override void Activate()
    {
        AnyPressed.InvokeEach(this);
        IsOn = !_isOn || Group is { AllowSwitchOff: false };
    }
}
