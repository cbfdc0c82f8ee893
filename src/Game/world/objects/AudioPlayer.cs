namespace KestrineGames.Platformer;

/// <summary>Lets a wired event play a sound effect.</summary>
public sealed class AudioPlayer : Component
{
    public void PlaySound(string id) => AudioManager.Instance.PlaySfx(id);

    public void PlayClip(AudioClip clip) => AudioManager.Instance.PlaySfx(clip);
}
