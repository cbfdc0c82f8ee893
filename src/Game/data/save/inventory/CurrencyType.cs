namespace KestrineGames.UserSaveData;

/// <summary>What the player pays with inside the game.</summary>
public enum CurrencyType
{
    Money = 101,
}
