/*
 * Reads recorded samples from an SDL audio stream, which it owns and destroys on disposal.
 */
namespace FalseFloor.Desktop;

/// <summary>An open microphone.</summary>
sealed unsafe class MicrophoneStream(SDL_AudioStream* stream) : IMicrophoneStream
{
    public int Read(Span<float> samples)
    {
        // SDL counts bytes and returns -1 on failure, which becomes 0 samples; 400 bytes make 100.
        fixed (float* target = samples)
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)target, samples.Length * sizeof(float))) / sizeof(float);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
