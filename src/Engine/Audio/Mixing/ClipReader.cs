using NVorbis;

namespace FalseFloor.Engine;

/// <summary>Reads a clip frame by frame, as left and right, whether it is held whole or streamed from its file.</summary>
sealed class ClipReader(AudioClip clip) : IDisposable
{
    const int BlockFrames = 4096;

    readonly int _channels = clip.Format.Channels;
    readonly float[] _block = clip.IsStreamed ? new float[BlockFrames * clip.Format.Channels] : clip.Samples;
    VorbisReader? _stream;
    bool _begun;
    int _count;
    int _index;

    /// <summary>False at the end of a clip that does not loop.</summary>
    public bool TryRead(bool loop, out Vector2 frame)
    {
        bool found = _index < _count || ReadOn() || ((loop || !_begun) && ReadFromStart());
        frame = found ? new Vector2(_block[_index], _block[_index + Math.Min(1, _channels - 1)]) : default;
        _index += found ? _channels : 0;
        return found;
    }

    public void Dispose() => _stream?.Dispose();

    bool ReadOn() => _stream is not null && BeginBlock(_stream.ReadSamples(_block, 0, _block.Length));

    bool ReadFromStart()
    {
        _begun = true;
        if (!clip.IsStreamed)
            return BeginBlock(_block.Length);

        // Opened anew, because a seek is not exact to the sample and would put a click into the loop.
        _stream?.Dispose();
        _stream = clip.Open();
        return ReadOn();
    }

    bool BeginBlock(int count)
    {
        (_index, _count) = (0, count);
        return count > 0;
    }
}
