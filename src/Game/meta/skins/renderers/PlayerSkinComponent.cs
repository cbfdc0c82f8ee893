namespace KestrineGames.Platformer;

/// <summary>Marks an extra object that a skin adds to the figure.</summary>
public sealed class PlayerSkinComponent : Component;
