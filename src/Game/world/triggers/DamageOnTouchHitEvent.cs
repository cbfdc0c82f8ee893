namespace KestrineGames.Platformer;

/// <summary>Makes wired calls each time the damage on its object hits.</summary>
public sealed class DamageOnTouchHitEvent : Component
{
    [Field] DamageOnTouch _damageOnTouch = null!;
    [Field] WiredEvent _onHit = new();

    protected override void Start() => _damageOnTouch.OnHit.AddListener(_onHit.Invoke);
}
