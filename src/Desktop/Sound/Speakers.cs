/*
 * Opens the default output and feeds it the engine's mix. SDL calls Fill whenever the stream needs
 * more data, and Fill mixes and queues it piece by piece. Disposing destroys the stream, which
 * ends the calls.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FalseFloor.Desktop;

/// <summary>Plays the engine's mix on the system's default output, which pulls it on a thread of its own.</summary>
sealed unsafe class Speakers(SDL_AudioStream* stream) : IDisposable
{
    const int ChunkSamples = 1024 * Audio.Channels;

    /// <summary>Null on a machine without sound, where the game runs silently.</summary>
    public static Speakers? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Audio.Channels, freq = Audio.SampleRate };
        var stream = SdlLibrary.TryStart(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"There is no sound output: {SDL_GetError()}");
            return null;
        }

        // The stream starts paused, so this call begins playback.
        SDL_ResumeAudioStreamDevice(stream);
        return new Speakers(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>
    /// SDL calls this through a native function pointer, so it must be static and
    /// unmanaged-callable.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint userData, SDL_AudioStream* target, int wantedBytes, int totalBytes)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // The fixed chunk bounds the stack used, whatever SDL asks for. With two channels it holds
        // 2048 samples, so 5000 wanted go out as 2048, 2048 and 904.
        for (int wanted = wantedBytes / sizeof(float); wanted > 0; wanted -= ChunkSamples)
        {
            int count = Math.Min(wanted, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(target, (nint)chunk, count * sizeof(float));
        }
    }
}
