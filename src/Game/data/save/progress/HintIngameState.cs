namespace KestrineGames.Platformer;

/// <summary>How far a stage's hint has come. The numbers are saved.</summary>
public enum HintIngameState
{
    NotSet = 0,
    ShowHint = 1,
    ShowButton = 2,
}
