/*
 * Shows the saved voice setting on a toggle; each change is saved, if so configured, and raised as
 * a static event, to which AudioInputSystemManager listens.
 */
namespace KestrineGames.Utils;

/// <summary>Ties a toggle to the setting that switches voice control on and off.</summary>
public sealed class MicrophoneInputToggle : Component
{
    public const string PrefKey = AudioInputSystemManager.EnableVoiceInputPref;

    [Field] Toggle _toggle = null!;
    [Field] bool _saveOnChangeValue = true;

    public static event Action<bool>? OnEnableVoiceInputToggle;

    public void SetToggleValue(bool on)
    {
        if (_saveOnChangeValue)
            Preferences.SetInt(PrefKey, on ? 1 : 0);
        OnEnableVoiceInputToggle.InvokeEach(on);
    }

    protected override void Awake()
    {
        // Set without notifying, so that showing the saved state does not count as a change.
        _toggle.SetWithoutNotify(Preferences.GetInt(PrefKey) == 1);
        _toggle.OnValueChanged.AddListener(SetToggleValue);
    }
}
