namespace KestrineGames.Platformer;

/// <summary>The home screen's way into the challenge mode.</summary>
public sealed class AdventureEntrancePortal : Component
{
    const string ShownAnimKey = "ShownAdventurePortalAnim";

    /// <summary>Whether the portal's opening has been played for the player.</summary>
    public static bool HasShownPortalAnim() => Preferences.GetInt(ShownAnimKey) == 1;
}
