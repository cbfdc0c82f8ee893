namespace KestrineGames.Common;

/// <summary>The season that screens, music and the default skin dress for. The numbers are those of "festival_id".</summary>
public enum FestivalType
{
    Normal = 0,
    Halloween = 1,
    Christmas = 2,
    Ramadan = 3,
}
