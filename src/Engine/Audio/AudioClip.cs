using NVorbis;

namespace FalseFloor.Engine;

/// <summary>A sound file. It is decoded only when speakers ask for it: a short one once and whole, a long one as it plays.</summary>
[AssetFolder("sounds", ".ogg")]
public sealed class AudioClip : Asset
{
    const float StreamedFromSeconds = 10;

    ContentFile _file = null!;
    ClipFormat? _format;
    float[]? _samples;

    AudioClip() { }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Format.Frames / Format.SampleRate;

    internal ClipFormat Format => _format ??= ReadFormat();
    internal bool IsStreamed => Length >= StreamedFromSeconds;

    /// <summary>All samples, channels interleaved. Only the sound thread decodes them.</summary>
    internal float[] Samples => _samples ??= Decode();

    /// <summary>Frees the decoded samples. The clip stays usable, and is decoded again if it is played.</summary>
    public void Unload() => _samples = null;

    internal VorbisReader Open() => new(_file.FullPath);

    protected override void Read(ContentFile file) => _file = file;

    protected override IEnumerable<string> Verify() => Length > 0 ? [] : ["The sound is empty."];

    ClipFormat ReadFormat()
    {
        try
        {
            using var reader = Open();
            return new ClipFormat(reader.SampleRate, reader.Channels, reader.TotalSamples);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidDataException or IOException)
        {
            throw _file.Error($"This cannot be read as Ogg Vorbis sound. {exception.Message}");
        }
    }

    float[] Decode()
    {
        using var reader = Open();
        var samples = new float[Format.Frames * Format.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return samples;
    }
}
