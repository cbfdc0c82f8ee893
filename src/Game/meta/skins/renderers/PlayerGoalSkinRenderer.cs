namespace KestrineGames.Platformer;

/// <summary>Gives the goal the door that goes with the skin.</summary>
public sealed class PlayerGoalSkinRenderer : PlayerSkinRendererBase
{
    [Field] SpriteRenderer _spriteRenderer = null!;
    [Field] Animator _animator = null!;

    public override void SetupSkin(SO_DefineSkin skin)
    {
        _spriteRenderer.Sprite = skin.Goal;
        _animator.Controller = skin.GoalAnimator;
    }
}
