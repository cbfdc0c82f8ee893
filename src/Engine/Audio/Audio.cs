using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>
/// All that is sounding. The game runs the voices frame by frame and publishes their state; the host's sound thread pulls
/// the samples with <see cref="Mix"/>. The two share nothing else, so neither waits for the other.
/// </summary>
public static class Audio
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int VoiceCount = 48;

    // Above this level the mix is bent towards full scale instead of being clipped.
    const float Knee = 0.8f;

    static readonly Voice[] s_voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    static readonly VoicePlayer[] s_players = [.. s_voices.Select(_ => new VoicePlayer())];
    static readonly VoiceOrder[] s_published = new VoiceOrder[VoiceCount];
    static readonly VoiceOrder[] s_mixing = new VoiceOrder[VoiceCount];
    static readonly Lock s_gate = new();
    static int s_lastVoice;

    /// <summary>Raised whenever a clip starts, audible or not.</summary>
    public static event Action<AudioClip>? Played;

    internal static ReadOnlySpan<Voice> Voices => s_voices;

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn. Any one thread may call it.</summary>
    public static void Mix(Span<float> samples)
    {
        samples.Clear();
        if (Application.IsPaused)
            return;

        lock (s_gate)
            s_published.CopyTo(s_mixing, 0);

        for (int i = 0; i < VoiceCount; i++)
            AddVoice(i, MemoryMarshal.Cast<float, Vector2>(samples));
        foreach (ref float sample in samples)
            sample = Limit(sample);
    }

    internal static void Start(AudioSource source, AudioClip clip, float? oneShotVolume = null)
    {
        if (clip.Length == 0 || TakeVoice() is not { } voice)
            return;

        voice.Start(source, clip, oneShotVolume);
        Played.InvokeEach(clip);
    }

    internal static void Advance()
    {
        foreach (var voice in s_voices)
            voice.Advance();

        lock (s_gate)
        {
            for (int i = 0; i < VoiceCount; i++)
                s_published[i] = s_voices[i].Order;
        }
    }

    /// <summary>Takes free voices in turn, which lets the last sound of each ring out; else the oldest one-shot gives way.</summary>
    static Voice? TakeVoice()
    {
        Voice? oldest = null;
        for (int tries = 0; tries < VoiceCount; tries++)
        {
            s_lastVoice = (s_lastVoice + 1) % VoiceCount;
            var voice = s_voices[s_lastVoice];
            if (voice.Source is null)
                return voice;
            if (voice.IsOneShot && (oldest is null || voice.Position > oldest.Position))
                oldest = voice;
        }
        return oldest;
    }

    static void AddVoice(int index, Span<Vector2> mix)
    {
        try
        {
            s_players[index].AddTo(mix, s_mixing[index]);
        }
        catch (Exception exception)
        {
            s_players[index].Release();
            Log.Exception(exception);
        }
    }

    static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
