namespace KestrineGames.Platformer;

/// <summary>Damage on touch that can also be dealt without one.</summary>
public sealed class DamageOnTouchPublic : DamageOnTouch
{
    public void Collide(Collider2D col) => Colliding(col);
}
