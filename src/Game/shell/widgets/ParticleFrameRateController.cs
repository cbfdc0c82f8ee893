namespace KestrineGames.Utils;

/// <summary>Steps a particle effect at a fixed, low rate, for a hand-drawn look.</summary>
public sealed class ParticleFrameRateController : Component
{
    /// <summary>The most steps in one frame; what is left over is caught up later.</summary>
    const int Limit = 50;

    [Field] ParticleSystem particleSystem = null!;
    [Field] float _frameInterval = 1f / 24;

    float _timeAccumulator;

    protected override void Update()
    {
        _timeAccumulator += Time.DeltaTime;
        for (int step = 0; step < Limit && _timeAccumulator >= _frameInterval; step++)
        {
            particleSystem.Simulate(_frameInterval);
            _timeAccumulator -= _frameInterval;
        }
    }
}
