namespace KestrineGames.Platformer;

/// <summary>The health of the game's characters. A player's death is what loses a stage.</summary>
public sealed class HealthEx : Health;
