namespace FalseFloor.Game;

/// <summary>Makes a toggle switch vibration on and off, with a jolt to show that it is on.</summary>
public sealed class VibrationToggle : Component
{
    [Field] Toggle _toggle = null!;
    [Field] bool _saveOnChangeValue = true;

    protected override void Awake()
    {
        _toggle.IsOn = VibrationWrapper.EnabledVibration;
        _toggle.OnValueChanged.AddListener(OnToggled);
    }

    void OnToggled(bool on)
    {
        if (_saveOnChangeValue)
            Preferences.SetInt(VibrationWrapper.VibrateSetting, on ? 1 : 0);
        if (on)
            Haptics.Play(HapticPreset.HeavyImpact);
    }
}
