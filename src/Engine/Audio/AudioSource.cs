namespace FalseFloor.Engine;

/// <summary>Plays one clip of its own and any number of one-shots. All of them stop when it is disabled.</summary>
public sealed class AudioSource : Component, IContentCheck
{
    bool _paused;

    [Field] public AudioClip? Clip { get; set; }
    [Field] public float Volume { get; set; } = 1;
    [Field] public float Pitch { get; set; } = 1;
    [Field] public bool Loop { get; set; }
    [Field] public bool PlayOnEnable { get; set; }

    /// <summary>Falls silent while game time stands still, as the hum of a saw should behind a popup.</summary>
    [Field] public bool PauseWithGame { get; set; }

    /// <summary>The group of the <see cref="AudioMixer"/> that it plays through.</summary>
    [Field] public string Group { get; set; } = "SFX";

    /// <summary>Whether its clip or a one-shot is under way and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in Audio.Voices)
            {
                if (voice.Source == this)
                    return !_paused;
            }
            return false;
        }
    }

    internal bool IsHeld => _paused || (PauseWithGame && Time.DeltaTime == 0);

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the clip that was playing.</summary>
    public void Play()
    {
        StopVoices(includeOneShots: false);
        _paused = false;
        if (Clip is not null && Enabled && GameObject.ActiveInHierarchy)
            Audio.Start(this, Clip);
    }

    /// <summary>Plays a clip over whatever is playing. It keeps the volume that it starts with.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (Enabled && GameObject.ActiveInHierarchy)
            Audio.Start(this, clip, Volume * volumeScale);
    }

    public void Stop()
    {
        StopVoices(includeOneShots: true);
        _paused = false;
    }

    public void Pause() => _paused = true;

    public void UnPause() => _paused = false;

    public IEnumerable<string> Check() => AudioMixer.Main.HasGroup(Group) ? [] : [$"The mixer has no group '{Group}'."];

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    void StopVoices(bool includeOneShots)
    {
        foreach (var voice in Audio.Voices)
        {
            if (voice.Source == this && (includeOneShots || !voice.IsOneShot))
                voice.Stop();
        }
    }
}
