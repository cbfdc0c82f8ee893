namespace KestrineGames.Utils;

/// <summary>Starts the sources on stage objects, but only while effects can be heard.</summary>
public static class AudioSourceWrapper
{
    public static void PlayAudio(AudioSource audioSource)
    {
        if (AudioManager.SfxVolume > AudioManager.SilentVolume)
            audioSource.Play();
    }
}
