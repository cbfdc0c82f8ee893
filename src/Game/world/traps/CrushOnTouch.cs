namespace KestrineGames.Platformer;

/// <summary>Damage that counts as being crushed, for things so heavy that they need no floor to press against.</summary>
public sealed class CrushOnTouch : DamageOnTouch
{
    protected override void Colliding(Collider2D other)
    {
        bool hurts = IsActiveAndEnabled && TargetLayerMask.Contains(other.GameObject.Layer);
        if (hurts && other.GetComponent<Character>() is { Health.CanTakeDamage: true } character)
            CharacterEvent.Trigger(character, CharacterEventType.Crush);
        base.Colliding(other);
    }
}
