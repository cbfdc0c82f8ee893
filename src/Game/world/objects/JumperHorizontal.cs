/*
 * Keeps the contact, delayed launch and animation of the base pad, but judges the side and pushes
 * along X, with the facing value as the sign.
 */
namespace KestrineGames.Platformer;

/// <summary>A pad that flings a character sideways, and leaves it sliding for a moment.</summary>
public sealed class JumperHorizontal : JumperEx
{
    const float SlidingDeceleration = 5;

    [Field] FacingDirection _facingDirection = FacingDirection.Left;
    [Field] float _slipperyEffectDuration = 0.2f;

    public int GetFacingDirectionValue() => (int)_facingDirection;

    /// <summary>
    /// The facing value mirrors the test: where it is -1, a body 2 units to the right gives -2 and
    /// is behind.
    /// </summary>
    protected override bool IsBehind(Vector2 position) => (position.X - Transform.Position.X) * GetFacingDirectionValue() < 0;

    protected override void Launch(PounceController controller)
    {
        controller.GetComponent<CharacterHorizontalMovementEx>()?.SetDecelerationTemporary(_slipperyEffectDuration, SlidingDeceleration);
        controller.SetHorizontalForce(JumpPlatformBoost * GetFacingDirectionValue());
        controller.GetComponent<AIActionPatrolEx>()?.ChangeDirectionPublic();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        // A body that stays on the pad is taken again once State is back at None, not on each step
        // of the animation.
        if (State == JumpState.None)
            OnTriggerEnter2D(other);
    }
}
