namespace KestrineGames.Platformer;

/// <summary>Which of a theme's colours an object takes.</summary>
public enum ThemeColorType
{
    NotSet,
    Ground,
    Obstacle,
    Saw,
    Background,
    Spike,
    DontChange,
}
