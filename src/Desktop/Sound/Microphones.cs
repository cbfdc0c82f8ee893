namespace FalseFloor.Desktop;

/// <summary>Offers the system's default microphone, which is the one that the player chose in its settings.</summary>
sealed unsafe class Microphones : IMicrophones
{
    const string DefaultName = "Default microphone";

    public IReadOnlyList<string> Names
    {
        get
        {
            using var devices = SdlLibrary.TryStart(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_GetAudioRecordingDevices() : null;
            return devices is { Count: > 0 } ? [DefaultName] : [];
        }
    }

    public IMicrophoneStream? Open(string name, int sampleRate)
    {
        if (!Names.Contains(name))
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream is null)
        {
            Log.Warning($"The microphone cannot be opened: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new MicrophoneStream(stream);
    }
}
