namespace KestrineGames.Platformer;

/// <summary>Which skin this region's players are given, and after how many wins.</summary>
public sealed class RegionalSkinConfig
{
    public string SkinId = "";
    public int WinRequire;

    public bool HasSkin() => SkinId != "";
}
