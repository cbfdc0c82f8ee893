namespace Veloria.AudioUtils;

/// <summary>Plays music, effects and voice by name, each on a source of its own, and keeps the player's three volumes.</summary>
public sealed class AudioManager : PersistentSingleton<AudioManager>
{
    public const float DefaultBgmVolume = 1;
    public const float DefaultSfxVolume = 1;
    public const float DefaultVoiceVolume = 1;
    public const float DefaultBgmVolumeScale = 1;
    public const float DefaultSfxVolumeScale = 1;
    public const string PREF_BGM_VOLUME = "BGM_VOLUME";
    public const string PREF_SFX_VOLUME = "SFX_VOLUME";
    public const string PREF_VOICE_VOLUME = "VOICE_VOLUME";

    /// <summary>A volume at or below this counts as silence.</summary>
    public const float SilentVolume = 0.001f;

    static float? s_bgmVolume;
    static float? s_sfxVolume;
    static float? s_voiceVolume;
    static float s_bgmVolumeScale = 1;

    [Field] AudioMixer _audioMixer = null!;
    [Field] string _bgmPath = "Sounds/Bgm";
    [Field] string _sfxPath = "Sounds/Sfx";
    [Field] string _voicePath = "Sounds/Voice";
    [Field] string _buttonTapSfx = "sfx_button_tap";
    [Field] AudioSource _bgmSource = null!;
    [Field] AudioSource _sfxSource = null!;
    [Field] AudioSource _voiceSource = null!;

    // A name that failed to load stays in here without a clip, so that it is reported once.
    readonly Dictionary<string, AudioClip?> _audioDict = [];

    public static AudioManager Instance => FindOrCreate("AudioManager");

    /// <summary>From 0 to 1. Like the other two volumes, it is stored only by <see cref="Save"/>.</summary>
    public static float BgmVolume
    {
        get => s_bgmVolume ??= Preferences.GetFloat(PREF_BGM_VOLUME, DefaultBgmVolume);
        set
        {
            s_bgmVolume = value;
            Instance.ApplyVolumes();
        }
    }

    public static float SfxVolume
    {
        get => s_sfxVolume ??= Preferences.GetFloat(PREF_SFX_VOLUME, DefaultSfxVolume);
        set
        {
            s_sfxVolume = value;
            Instance.ApplyVolumes();
        }
    }

    public static float VoiceVolume
    {
        get => s_voiceVolume ??= Preferences.GetFloat(PREF_VOICE_VOLUME, DefaultVoiceVolume);
        set => s_voiceVolume = value;
    }

    public bool IsBgmPlaying => _bgmSource.IsPlaying;

    public bool PauseBgm
    {
        set
        {
            if (value)
                _bgmSource.Pause();
            else
                _bgmSource.UnPause();
        }
    }

    /// <summary>The decibels for a volume. The natural logarithm makes a slider fall off faster than true decibels would.</summary>
    public static float PercentToMixerVolume(float soundLevel) => 20 * MathF.Log(Math.Max(soundLevel, SilentVolume));

    public static void Save()
    {
        Preferences.SetFloat(PREF_BGM_VOLUME, BgmVolume);
        Preferences.SetFloat(PREF_SFX_VOLUME, SfxVolume);
        Preferences.SetFloat(PREF_VOICE_VOLUME, VoiceVolume);
        Preferences.Save();
    }

    /// <summary>One-shots overlap freely; anything else replaces the last effect that was not one.</summary>
    public void PlaySfx(string audioName, float volumeScale = 1, bool oneShot = true, bool isLoop = false)
    {
        CacheSfx(audioName);
        _sfxSource.Volume = DefaultSfxVolumeScale * volumeScale;
        if (!oneShot)
            _sfxSource.Loop = isLoop;
        Play(_sfxSource, _audioDict[audioName], oneShot, _sfxSource.Volume * volumeScale);
    }

    public void PlaySfx(AudioClip audioClip, float volumeScale = 1) =>
        _sfxSource.PlayOneShot(audioClip, DefaultSfxVolumeScale * volumeScale);

    /// <summary>Plays one of the effects, picked at random.</summary>
    public void PlaySfx(string[] audioNames, float volumeScale)
    {
        if (audioNames.Length > 0)
            PlaySfx(Rng.Pick(audioNames), volumeScale);
    }

    /// <summary>Plays one of the clips, picked at random.</summary>
    public void PlaySfx(AudioClip[] audioClips, float volumeScale)
    {
        if (audioClips.Length > 0)
            PlaySfx(Rng.Pick(audioClips), volumeScale);
    }

    public void PlayButtonTapSfx() => PlaySfx(_buttonTapSfx);

    public void StopSfx() => _sfxSource.Stop();

    /// <summary>The seconds that a cached clip lasts; 0 for any other name.</summary>
    public float GetLength(string audioName) => _audioDict.GetValueOrDefault(audioName)?.Length ?? 0;

    /// <summary>Gives the clip's length in seconds.</summary>
    public float PlayVoice(AudioClip audioClip, float volumeScale)
    {
        Speak(audioClip, volumeScale, oneShot: true);
        return audioClip.Length;
    }

    public void PlayVoice(string audioName, float volumeScale = 1, bool playOneShot = true)
    {
        CacheClip(_voicePath, audioName);
        Speak(_audioDict[audioName], volumeScale, playOneShot);
    }

    public void SetVoicePitch(float pitch) => _voiceSource.Pitch = pitch;

    /// <summary>Starts a tune unless it is playing already, and sets its volume either way.</summary>
    public void PlayBgm(AudioClip clip, float volumeScale = 1)
    {
        s_bgmVolumeScale = volumeScale;
        ApplyVolumes();
        if (_bgmSource.Clip?.Name != clip.Name)
        {
            StopBgm(clearClip: true);
            _bgmSource.Clip = clip;
        }
        KeepBgmPlaying();
    }

    /// <summary>Starts a tune unless it is playing already. The tune that is loaded keeps the volume it has.</summary>
    public void PlayBgm(string audioName, float volumeScale = 1)
    {
        if (_bgmSource.Clip?.Name == audioName)
        {
            KeepBgmPlaying();
            return;
        }

        StopBgm(clearClip: true);
        if (Resources.TryLoad<AudioClip>($"{_bgmPath}/{audioName}") is { } clip)
            PlayBgm(clip, volumeScale);
    }

    public void StopBgm(bool clearClip = false)
    {
        _bgmSource.Stop();
        if (!clearClip)
            return;

        _bgmSource.Clip?.Unload();
        _bgmSource.Clip = null;
    }

    public void CacheClip(AudioClip clip, string audioName) => _audioDict.TryAdd(audioName, clip);

    public void CacheClip(string path, string audioName)
    {
        if (_audioDict.ContainsKey(audioName))
            return;

        var clip = _audioDict[audioName] = Resources.TryLoad<AudioClip>($"{path}/{audioName}");
        if (clip is null)
            Log.Error($"audioclip not found {path}/{audioName}");
    }

    public void CacheSfx(params ReadOnlySpan<string> audioNames)
    {
        foreach (string audioName in audioNames)
            CacheClip(_sfxPath, audioName);
    }

    public void ClearCacheClip(string audioName, bool unloadClip = true)
    {
        if (_audioDict.Remove(audioName, out var clip) && unloadClip)
            clip?.Unload();
    }

    public void ClearCacheClip()
    {
        foreach (var clip in _audioDict.Values)
            clip?.Unload();
        _audioDict.Clear();
    }

    protected override void AwakeAsCurrent() => ApplyVolumes();

    static void Play(AudioSource source, AudioClip? clip, bool oneShot, float oneShotScale)
    {
        if (clip is null)
            return;

        if (oneShot)
        {
            source.PlayOneShot(clip, oneShotScale);
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    void Speak(AudioClip? clip, float volumeScale, bool oneShot)
    {
        _voiceSource.Volume = VoiceVolume * DefaultVoiceVolume * volumeScale;
        Play(_voiceSource, clip, oneShot, _voiceSource.Volume);
    }

    void KeepBgmPlaying()
    {
        if (!_bgmSource.IsPlaying)
            _bgmSource.Play();
    }

    void ApplyVolumes()
    {
        _bgmSource.Volume = s_bgmVolumeScale * BgmVolume * DefaultBgmVolumeScale;
        _audioMixer.SetFloat("BGM", PercentToMixerVolume(BgmVolume));
        _audioMixer.SetFloat("SFX", PercentToMixerVolume(SfxVolume));
    }
}
