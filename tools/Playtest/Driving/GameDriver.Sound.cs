namespace FalseFloor.Playtest;

// The driver's ears and voice.
public sealed partial class GameDriver
{
    // Roomy, so that the benchmark does not see it grow.
    readonly List<AudioClip> _sounds = new(4096);

    /// <summary>The names of the clips started since the launch, in order.</summary>
    public IReadOnlyList<string> Sounds => _sounds.ConvertAll(clip => clip.Name);

    public PlaytestMicrophone Microphone { get; } = new();

    void ConnectSound()
    {
        _sounds.Clear();
        Microphone.InUse.Clear();
        Audio.Played += _sounds.Add;
        Engine.Microphone.Host = Microphone;
    }
}
