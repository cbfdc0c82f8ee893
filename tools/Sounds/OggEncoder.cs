using System.ComponentModel;
using System.Diagnostics;
using FalseFloor.Sounds.Synthesis;

namespace FalseFloor.Sounds;

/// <summary>Compresses a mix with the oggenc program. A failed run leaves the old file as it was.</summary>
static class OggEncoder
{
    const int StereoQuality = 4;

    // Mono effects are small anyway, and coarser coding leaves a faint tick where a bare loop meets itself.
    const int MonoQuality = 9;

    // The stream's serial number is random unless given, which would change every file on every run.
    const string Options = "--quiet --serial 1 --raw --raw-bits 16";

    public static void Write(Mix mix, string path)
    {
        using var encoder = Start(mix.Channels.Length);
        using var encoded = new MemoryStream();
        var reading = encoder.StandardOutput.BaseStream.CopyToAsync(encoded);
        WriteSamples(mix, encoder.StandardInput.BaseStream);
        reading.Wait();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new SoundException($"oggenc failed with exit code {encoder.ExitCode}.");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, encoded.ToArray());
    }

    static Process Start(int channels)
    {
        var quality = channels == 1 ? MonoQuality : StereoQuality;
        var arguments = $"{Options} --quality {quality} --raw-rate {Mix.Rate} --raw-chan {channels} -";
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new SoundException("oggenc could not be started. Install vorbis-tools.");
        }
    }

    static void WriteSamples(Mix mix, Stream stream)
    {
        using var writer = new BinaryWriter(new BufferedStream(stream));
        for (var i = 0; i < mix.Length; i++)
        {
            foreach (var channel in mix.Channels)
                writer.Write((short)Math.Round(channel[i] * short.MaxValue));
        }
    }
}
