namespace FalseFloor.Engine;

/// <summary>One playing of a clip, as the game sees it. It counts frames, so it behaves the same with or without speakers.</summary>
sealed class Voice
{
    float _scale;

    /// <summary>Null while the voice is free.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsOneShot { get; private set; }
    public float Position { get; private set; }
    public VoiceOrder Order { get; private set; }

    public void Start(AudioSource source, AudioClip clip, float? oneShotVolume)
    {
        Source = source;
        IsOneShot = oneShotVolume is not null;
        _scale = oneShotVolume ?? 1;
        Position = 0;
        Order = new VoiceOrder { Clip = clip, Take = Order.Take + 1 };
    }

    public void Stop()
    {
        Source = null;
        Order = Order with { Held = true };
    }

    public void Advance()
    {
        if (Source is not { } source || Order.Clip is not { } clip)
            return;

        Order = Order with
        {
            Gain = (IsOneShot ? _scale : source.Volume) * AudioMixer.Main.GainOf(source.Group),
            Pitch = Math.Max(0, source.Pitch),
            Loop = !IsOneShot && source.Loop,
            Held = source.IsHeld,
        };
        if (!Order.Held)
            Position += Time.RealDeltaTime * Order.Pitch;

        // A finished voice keeps its order, so that the speakers, which lag a little, play it to its end.
        if (Order.Loop)
            Position = Maths.Repeat(Position, clip.Length);
        else if (Position >= clip.Length)
            Source = null;
    }
}
