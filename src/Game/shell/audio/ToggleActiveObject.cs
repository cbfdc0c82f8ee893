namespace Veloria.AudioUtils;

/// <summary>Shows one of two objects as a toggle says, and taps when it changes.</summary>
public sealed class ToggleActiveObject : Component
{
    [Field] GameObject _onObject = null!;
    [Field] GameObject _offObject = null!;

    Toggle? _toggle;
    bool _isInit;

    public void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
            return;

        OnToggle(_toggle.IsOn);
        _toggle.OnValueChanged.AddListener(OnToggle);
    }

    public void OnToggle(bool value)
    {
        _onObject.SetActive(value);
        _offObject.SetActive(!value);
    }

    public void SetInteractable(bool active)
    {
        Init();
        _toggle?.Interactable = active;
    }

    public void PlayAudio(bool toggle) => AudioManager.Instance.PlayButtonTapSfx();

    protected override void Awake() => Init();

    // Not before now, or the toggle would tap while a screen gives it its first value.
    protected override void Start() => _toggle?.OnValueChanged.AddListener(PlayAudio);
}
