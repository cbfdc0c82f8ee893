namespace FalseFloor.Engine;

/// <summary>The sound thread's side of a voice: it resamples the clip and adds it to the mix.</summary>
sealed class VoicePlayer
{
    // A change of volume is spread over a few milliseconds, or it would click.
    const float GainStep = 1f / 256;

    ClipReader? _reader;
    int _take;
    float _gain;
    float _phase;
    Vector2 _previous;
    Vector2 _next;

    public void AddTo(Span<Vector2> mix, in VoiceOrder order)
    {
        if (order.Clip is not { } clip)
            return;
        if (order.Take != _take)
            Begin(clip, order);

        float step = order.Pitch * clip.Format.SampleRate / Audio.SampleRate;
        for (int i = 0; i < mix.Length && !(order.Held && _gain == 0) && CatchUp(order.Loop); i++)
        {
            _gain = Maths.MoveTowards(_gain, order.Held ? 0 : order.Gain, GainStep);
            mix[i] += Vector2.Lerp(_previous, _next, _phase) * _gain;
            _phase += step;
        }
    }

    public void Release()
    {
        _reader?.Dispose();
        _reader = null;
    }

    void Begin(AudioClip clip, in VoiceOrder order)
    {
        Release();
        _take = order.Take;
        _gain = order.Held ? 0 : order.Gain;
        _phase = 1;
        _next = Vector2.Zero;
        _reader = new ClipReader(clip);
    }

    /// <summary>Reads on until the play position lies between the two frames held. False once the clip is over.</summary>
    bool CatchUp(bool loop)
    {
        for (; _phase >= 1 && _reader is not null; _phase--)
        {
            _previous = _next;
            if (!_reader.TryRead(loop, out _next))
                Release();
        }
        return _reader is not null;
    }
}
