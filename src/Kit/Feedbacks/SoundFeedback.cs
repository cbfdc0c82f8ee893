namespace FalseFloor.Kit;

/// <summary>Plays a sound effect, which rings out even if the object that made it goes away.</summary>
public sealed class SoundFeedback : Feedback
{
    static AudioSource? s_source;

    [Field] AudioClip _clip = null!;
    [Field] float _volume = 1;

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        s_source = s_source.OrNull() ?? new GameObject("Feedback sounds").AddComponent<AudioSource>();
        s_source.PlayOneShot(_clip, _volume * intensity);
    }
}
