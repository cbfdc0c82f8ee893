namespace KestrineGames.Platformer;

/// <summary>What a <see cref="GachaEvent"/> reports.</summary>
public enum GachaEventType
{
    OpenBox = 0,

    /// <summary>A featured skin has arrived in the showcase.</summary>
    UnlockFeaturedSkin = 1,
}
