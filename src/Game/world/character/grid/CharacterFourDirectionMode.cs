namespace KestrineGames.Platformer;

/// <summary>A character on a board seen from above, where there is nothing to fall from.</summary>
public sealed class CharacterFourDirectionMode : Character
{
    protected override bool LooksGrounded => true;
}
