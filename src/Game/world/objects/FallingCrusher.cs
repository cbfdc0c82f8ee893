/*
 * Each physics step compares the vertical velocity with a negative threshold, keeps the hitboxes
 * on only below it, and fires _onLanded on the step in which the fall ends.
 */
namespace KestrineGames.Platformer;

/// <summary>Hurts only while it falls, so a landed crusher is safe to stand beside.</summary>
public sealed class FallingCrusher : Component
{
    [Field] Rigidbody2D _rigidbody2D = null!;
    [Field] float _fallVelocityThreshold = -0.2f;
    [Field] List<Collider2D> _crushHitboxes = [];
    [Field] WiredEvent _onLanded = new();

    /// <summary>
    /// Starts true, so that the first step at rest counts as a change and switches the hitboxes
    /// off.
    /// </summary>
    bool _crushEnabled = true;
    bool _wasFalling;

    public void ToggleCrushHitbox(bool value)
    {
        if (value == _crushEnabled)
            return;

        _crushEnabled = value;
        foreach (var hitbox in _crushHitboxes)
            hitbox.Enabled = value;
    }

    protected override void FixedUpdate()
    {
        bool falling = _rigidbody2D.Velocity.Y < _fallVelocityThreshold;
        ToggleCrushHitbox(falling);
        if (_wasFalling && !falling)
            _onLanded.Invoke();
        _wasFalling = falling;
    }
}
