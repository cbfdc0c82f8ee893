namespace KestrineGames.Platformer;

/// <summary>Makes up the top of the leaderboard from the player's own figures, so that it is always some way ahead.</summary>
public static class Rivals
{
    const int LeadInLevels = 80;
    const int FewestLives = -9900;

    // The upper ends are exclusive.
    static readonly (int Min, int Max) s_leadInLives = (-1800, -1500);
    static readonly (int Min, int Max) s_levelsBehind = (0, 2);
    static readonly (int Min, int Max) s_livesBehind = (20, 50);

    /// <summary>One row for each name, from rank 1 on.</summary>
    public static IEnumerable<RankWraper.RankData> MakeUp(IEnumerable<string> names, RankWraper.RankData player)
    {
        int maxStage = GameStageConfig.GetMaxStage(GameMode.Basic);
        int level = Clamp(UserStageProgress.GetLastPlayedStage(GameMode.Basic) + LeadInLevels, player.LevelWon, maxStage);
        int lives = player.NumberOfDeath + Roll(s_leadInLives);
        foreach (var (index, name) in names.Index())
        {
            yield return new()
            {
                Rank = index + 1,
                PlayerName = name,
                LevelWon = level,
                NumberOfDeath = lives,
                RankIcon = RankWraper.GetRankIconSprite(level),
            };
            level = Clamp(level - Roll(s_levelsBehind), player.LevelWon, maxStage);
            lives = Clamp(lives + Roll(s_livesBehind), FewestLives, player.NumberOfDeath + 1);
        }
    }

    static int Roll((int Min, int Max) range) => Rng.Range(range.Min, range.Max);

    // The bounds cross for a player who has won every stage; the lower one then holds.
    static int Clamp(int value, int min, int max) => Math.Max(min, Math.Min(value, max));
}
