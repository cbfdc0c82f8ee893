/*
 * Lists the recording devices and opens one by name as a mono float stream. The devices are looked
 * up afresh for each listing and each opening, so nothing is cached.
 */
namespace FalseFloor.Desktop;

/// <summary>Offers the system's default microphone first and, where there is a choice, each of the others by name.</summary>
sealed unsafe class Microphones : IMicrophones
{
    const string DefaultName = "Default microphone";

    public IReadOnlyList<string> Names => [.. FindDevices().Select(device => device.Name)];

    public IMicrophoneStream? Open(string name, int sampleRate)
    {
        // The first match wins, so a nameless device listed under the default name opens the
        // default one. A device unplugged since the listing gives null.
        if (FindDevices().FindAll(device => device.Name == name) is not [var (_, id), ..])
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(id, &format, null, 0);
        if (stream is null)
        {
            Log.Warning($"The microphone cannot be opened: {SDL_GetError()}");
            return null;
        }

        // SDL opens the stream paused, so nothing is recorded until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new MicrophoneStream(stream);
    }

    static List<(string Name, SDL_AudioDeviceID Id)> FindDevices()
    {
        using var devices = SdlLibrary.TryStart(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_GetAudioRecordingDevices() : null;
        if (devices is not { Count: > 0 })
            return [];

        List<(string, SDL_AudioDeviceID)> found = [(DefaultName, SDL_AUDIO_DEVICE_DEFAULT_RECORDING)];
        // One device yields just the default entry; two yield three entries.
        for (int i = 0; devices.Count > 1 && i < devices.Count; i++)
            found.Add((SDL_GetAudioDeviceName(devices[i]) ?? DefaultName, devices[i]));
        return found;
    }
}
