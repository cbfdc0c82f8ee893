/*
 * Holds a character switched off while the platform travels, then releases it with a push. Awake
 * finds the character's two components and disables them. EndReached wakes them, initialises the
 * character and leaves the force to a delayed call; the _fired flag lets this happen once.
 */
namespace KestrineGames.Platformer;

/// <summary>Carries a character along its path, asleep, and throws it off at the end.</summary>
public sealed class ObjectShooter : MovingPlatform
{
    [Field] GameObject _projectile = null!;
    [Field] WiredEvent _onProjectileExit = new();
    [Field] Vector2 _shootForce;
    [Field] bool _syncPathSpeedWithShootForce = true;

    Character? _projectileCharacter;
    PounceController? _projectileController;
    bool _fired;

    public Vector2 ShootForceWorld => _shootForce.Rotated(Transform.Rotation);

    protected override void Awake()
    {
        base.Awake();
        // The path speed equals the length of the force, so a force of (3, 4) gives a speed of 5.
        if (_syncPathSpeedWithShootForce)
            MovementSpeed = _shootForce.Length();

        _projectileCharacter = _projectile.GetComponent<Character>();
        _projectileController = _projectile.GetComponent<PounceController>();
        SetProjectileAwake(false);
    }

    protected override void EndReached()
    {
        base.EndReached();
        if (_fired)
            return;

        _fired = true;
        // A purely vertical shot has no side to face, so the character's spawn direction stays as
        // it was.
        if (ShootForceWorld.X != 0)
            _projectileCharacter?.DirectionOnSpawn = ShootForceWorld.X < 0 ? FacingDirection.Left : FacingDirection.Right;
        SetProjectileAwake(true);
        _projectileCharacter?.Initialization();
        _onProjectileExit.Invoke();

        // The character's start-up would wipe a force given now.
        CallAfter(0, () => _projectileController.OrNull()?.AddForce(ShootForceWorld));
    }

    void SetProjectileAwake(bool awake)
    {
        _projectileController?.Enabled = awake;
        _projectileCharacter?.Enabled = awake;
    }
}
