namespace KestrineGames.Platformer;

/// <summary>Hops when it is hit from below.</summary>
public sealed class Block : Component
{
    /// <summary>Hits are not counted: with 0 it never hops, and with anything else always.</summary>
    [Field] int _numberOfAllowedHits = 1;

    [Field] SpriteRenderer _renderer = null!;
    [Field] float _bouncePower = 0.2f;
    [Field] float _bounceDuration = 0.3f;
    [Field] WiredEvent _onBounce = new();

    protected override void OnCollisionEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_numberOfAllowedHits == 0 || other.Transform.Position.Y >= Transform.Position.Y)
            return;

        _renderer.Transform.KillTweens();
        _renderer.Transform.TweenLocalJump(Vector2.Zero, _bouncePower, jumps: 1, _bounceDuration);
        _onBounce.Invoke();
    }
}
