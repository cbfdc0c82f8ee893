namespace FalseFloor.Game;

/// <summary>Gives a button or a toggle a haptic tick.</summary>
public sealed class ButtonVibration : Component
{
    [Field] HapticPreset _presetType = HapticPreset.MediumImpact;

    public void Play() => VibrationWrapper.PlayPreset(_presetType);

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(Play);
        GetComponent<Toggle>()?.OnValueChanged.AddListener(_ => Play());
    }
}
