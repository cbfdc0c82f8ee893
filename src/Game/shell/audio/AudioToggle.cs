/*
 * Shows the tied volume as on or off when it wakes, then turns each change into full volume or
 * silence.
 */
namespace Veloria.AudioUtils;

/// <summary>Makes a toggle switch effects or music on and off.</summary>
public sealed class AudioToggle : VolumeControl
{
    [Field] Toggle _toggle = null!;
    [Field] bool _saveOnChangeValue = true;

    protected override void Awake()
    {
        if (Volume is not { } volume)
            return;

        _toggle.IsOn = volume > 0;
        // Added after the first value is set, so that showing a stored 0.4 as on cannot raise it
        // to 1.
        _toggle.OnValueChanged.AddListener(OnToggled);
    }

    void OnToggled(bool on)
    {
        SetVolumes(on ? AudioManager.DefaultSfxVolume : 0, on ? AudioManager.DefaultBgmVolume : 0);
        if (_saveOnChangeValue)
            AudioManager.Save();
    }
}
