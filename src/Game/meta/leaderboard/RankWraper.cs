namespace KestrineGames.Platformer;

/// <summary>Holds the player's row of the leaderboard, and the bands that rank it, for the whole run.</summary>
public static class RankWraper
{
    public const string RANK_DATA_IDENTIFYER_PATH = "LeaderBoard/RankData";

    static readonly RankData _playerRank = new();
    static SO_RankData? _rankData;

    public static IReadOnlyList<string> EnglishNameList { get; } =
    [
        "Oliver", "Amelia", "Jack", "Isla", "Harry", "Ava", "George", "Mia", "Noah", "Grace", "Charlie", "Lily",
        "Jacob", "Freya", "Alfie", "Emily", "Oscar", "Poppy", "Henry", "Ruby", "Archie", "Daisy", "Ethan", "Chloe",
        "Mason", "Harper", "Logan", "Zoe", "Dylan", "Hazel", "Owen", "Violet", "Toby", "Jack",
    ];

    /// <summary>Loads the bands, the first time.</summary>
    public static SO_RankData SetRankDataIdentifyer() => _rankData ??= Resources.Load<SO_RankData>(RANK_DATA_IDENTIFYER_PATH);

    /// <summary>A debug figure other than 0 takes the place of the saved one.</summary>
    public static RankData GetPlayerRankData(int debugLevel = 0, int debugDeath = 0)
    {
        _playerRank.LevelWon = debugLevel != 0 ? debugLevel : UserStageProgress.GetLastPlayedStage(GameMode.Basic);
        _playerRank.NumberOfDeath = debugDeath != 0 ? debugDeath : UserInventory.GetItemOwnedAmount(ItemsId.LifeItemId);
        return SetRankDataIdentifyer().GetRankDataBasedOnStats(_playerRank);
    }

    public static Sprite? GetRankIconSprite(int levelWon) => SetRankDataIdentifyer().GetRankIcon(levelWon);

    /// <summary>One row of the leaderboard.</summary>
    public sealed class RankData
    {
        public string PlayerName { get; set; } = "";
        public int LevelWon { get; set; }

        /// <summary>The lives that are left. Every death takes one, so it soon falls below zero.</summary>
        public int NumberOfDeath { get; set; }

        public int Rank { get; set; }
        public Sprite? RankIcon { get; set; }
        public string CountryCode { get; set; } = "";
    }
}
