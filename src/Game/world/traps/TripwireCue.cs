namespace KestrineGames.Platformer;

/// <summary>What a character must do within a <see cref="Tripwire"/> to set it off.</summary>
public enum TripwireCue
{
    Enter,
    Leave,
    Jump,
    Fall,
    Land,
    Stand,
    Stop,
    Left,
    Right,
}
