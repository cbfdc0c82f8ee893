namespace FalseFloor.Engine;

/// <summary>An emitter's own random numbers, so that an effect never changes what <see cref="Rng"/> gives the game.</summary>
struct ParticleDice()
{
    static uint s_seeds;

    uint _state = ++s_seeds * 0x9E3779B9 | 1;

    /// <summary>From 0 to just below 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    public float Within(FloatRange range) => float.Lerp(range.Min, range.Max, Next());

    /// <summary>Up to half the width to either side of zero.</summary>
    public float Across(float width) => (Next() - 0.5f) * width;
}
