/*
 * Hooks the jump ability's start event to the base class's counting; without a character or that
 * ability, nothing is subscribed.
 */
namespace KestrineGames.Platformer;

/// <summary>Counts a character's jumps.</summary>
public sealed class JumpActionTracker : PlayerActionTracker
{
    [Field] Character? _character = null;

    protected override string GetAchievementId() => AchievementConst.JumpCount;

    protected override void InitListener() => _character?.FindAbility<CharacterJumpEx>()?.OnJumpStart += OnActionPerformed;
}
