namespace KestrineGames.Platformer;

/// <summary>The lists of stages, each with its own progress. The numbers are saved.</summary>
public enum GameMode
{
    Basic = 0,
    Adventure = 1,
    Halloween = 2,
    Voice = 3,
}
