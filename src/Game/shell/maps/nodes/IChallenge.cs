namespace KestrineGames.Platformer;

/// <summary>A small game that a node of the map can open.</summary>
public interface IChallenge
{
    void CalculateChallage();

    void Win();
}
