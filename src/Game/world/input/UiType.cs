namespace KestrineGames.Platformer;

/// <summary>The pieces of the HUD that a stage can play tricks with.</summary>
public enum UiType
{
    Home = 1,
    Retry,
    StageTitle,
    Skip,
    ControlArea,
}
