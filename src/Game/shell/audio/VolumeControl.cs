namespace Veloria.AudioUtils;

/// <summary>A widget's tie to the effect volume, the music volume or both. With both it shows the music's.</summary>
public abstract class VolumeControl : Component
{
    [Field] bool _isControlSfx = false;
    [Field] bool _isControlBgm = false;

    /// <summary>Null when it is tied to neither.</summary>
    protected float? Volume => _isControlBgm ? AudioManager.BgmVolume : _isControlSfx ? AudioManager.SfxVolume : null;

    protected void SetVolumes(float sfx, float bgm)
    {
        if (_isControlSfx)
            AudioManager.SfxVolume = sfx;
        if (_isControlBgm)
            AudioManager.BgmVolume = bgm;
    }
}
