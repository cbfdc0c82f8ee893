/*
 * Applies the action chosen by Mode to an audio source when the feedback plays. In Play mode it
 * first picks a clip, if it has any, and draws a volume and a pitch from their ranges. Stopping
 * the feedback stops the source, whatever the mode.
 */
namespace FalseFloor.Kit;

/// <summary>Plays one of its clips on an audio source, or the source's own clip if it has none.</summary>
public class AudioSourceFeedback : Feedback
{
    [Field] public AudioSource TargetAudioSource { get; set; } = null!;
    [Field] public AudioMode Mode { get; set; }
    [Field] public List<AudioClip> RandomSfx { get; set; } = [];
    [Field] public float MinVolume { get; set; } = 1;
    [Field] public float MaxVolume { get; set; } = 1;
    [Field] public float MinPitch { get; set; } = 1;
    [Field] public float MaxPitch { get; set; } = 1;

    /// <summary>
    /// Called only when RandomSfx has entries, so an override may count on at least one.
    /// </summary>
    protected virtual AudioClip ChooseClip() => Rng.Pick(RandomSfx);

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        switch (Mode)
        {
            case AudioMode.Play:
                PlayClip(intensity);
                break;
            case AudioMode.Pause:
                TargetAudioSource.Pause();
                break;
            case AudioMode.UnPause:
                TargetAudioSource.UnPause();
                break;
            case AudioMode.Stop:
                TargetAudioSource.Stop();
                break;
        }
    }

    protected override void CustomStopFeedback(Vector2 position, float intensity) => TargetAudioSource.Stop();

    void PlayClip(float intensity)
    {
        if (RandomSfx.Count > 0)
            TargetAudioSource.Clip = ChooseClip();
        // Intensity scales the volume but not the pitch: a range of 0.8 to 1 at intensity 0.5
        // plays at 0.4 to 0.5.
        TargetAudioSource.Volume = Rng.Range(MinVolume, MaxVolume) * intensity;
        TargetAudioSource.Pitch = Rng.Range(MinPitch, MaxPitch);
        TargetAudioSource.Play();
    }
}
