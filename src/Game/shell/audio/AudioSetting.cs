namespace Veloria.AudioUtils;

/// <summary>Makes a slider set a volume. It saves nothing; that is up to its screen.</summary>
public sealed class AudioSetting : VolumeControl
{
    [Field] Slider _slider = null!;

    protected override void Awake()
    {
        if (Volume is not { } volume)
            return;

        _slider.Value = volume;
        _slider.OnValueChanged.AddListener(value => SetVolumes(value, value));
    }
}
