namespace KestrineGames.Platformer;

/// <summary>A walk that can mirror the player's input, for one character alone.</summary>
public sealed class CharacterHorizontalMovementControl : SlipperyHorizontalMovement
{
    [Field] bool _isInvertControl;

    protected override float Steering => _isInvertControl ? -base.Steering : base.Steering;
}
