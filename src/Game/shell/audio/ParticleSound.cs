namespace Veloria.AudioUtils;

/// <summary>Sets off a particle effect with a sound at random intervals, until its time is used up for good.</summary>
public sealed class ParticleSound : Component
{
    [Field] AudioClip[] _sounds = [];
    [Field] float _volumeScale = 1;
    [Field] ParticleSystem _ps = null!;
    [Field] float _intervalMin = 1;
    [Field] float _intervalMax = 1;
    [Field] float _duration = 5;

    float _timePlayed;

    public void PlaySound() => AudioManager.Instance.PlaySfx(_sounds, _volumeScale);

    protected override void OnEnable() => StartRoutine(CoPlay());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait> CoPlay()
    {
        while (_duration > _timePlayed)
        {
            float interval = Rng.Range(_intervalMin, _intervalMax);
            yield return Wait.Seconds(interval);
            _ps.Play();
            PlaySound();
            _timePlayed += interval;
        }
    }
}
