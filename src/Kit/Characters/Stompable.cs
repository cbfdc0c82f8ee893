namespace FalseFloor.Kit;

/// <summary>An enemy that dies, instead of hurting, when a character comes down on it.</summary>
public sealed class Stompable : Component
{
    [Field] Health _health = null!;
    [Field] Collider2D _collider = null!;
    [Field] float _bounceHeight = 1.1f;

    public bool TryStomp(Collider2D other)
    {
        if (!Enabled || other.GetComponent<Character>() is not { Controller: var controller } stomper)
            return false;

        // Judged by where the feet were a step ago, since a fast fall is already deep inside the enemy.
        float feet = controller.Bounds.Bottom - controller.Speed.Y * Time.DeltaTime;
        if (controller.Speed.Y >= 0 || feet < _collider.Bounds.Center.Y)
            return false;

        stomper.FindAbility<CharacterJump>()?.Launch(_bounceHeight);
        _health.Kill();
        return true;
    }
}
