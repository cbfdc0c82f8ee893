namespace KestrineGames.Platformer;

/// <summary>Plays a looping sound for as long as a body slides sideways.</summary>
public sealed class ScrapeSound : Component
{
    const float SlowestSlide = 0.5f;

    [Field] Rigidbody2D _body = null!;
    [Field] AudioSource _source = null!;

    bool _sliding;

    protected override void Update()
    {
        bool sliding = MathF.Abs(_body.Velocity.X) > SlowestSlide;
        if (sliding && !_sliding)
            AudioSourceWrapper.PlayAudio(_source);
        else if (!sliding && _sliding)
            _source.Stop();
        _sliding = sliding;
    }
}
