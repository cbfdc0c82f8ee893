namespace KestrineGames.Platformer;

/// <summary>The bands that turn a level into a rank. Where bands overlap, the last decides the rank.</summary>
public sealed class SO_RankData : DataAsset
{
    const float DeathsPerExponent = 100;
    const float MaxExponent = 10;

    [Field] List<RankIdentifyData> _rankIdentifyList = [];

    public static string GetCountryCode() => LocalizationController.Localize("World");

    public Sprite? GetRankIcon(int levelWon) => _rankIdentifyList.Find(band => band.Covers(levelWon))?.RankIconSprite;

    /// <summary>Fills in the row's rank, icon and country. Outside every band, the first two stay as they were.</summary>
    public RankWraper.RankData GetRankDataBasedOnStats(RankWraper.RankData row)
    {
        row.CountryCode = GetCountryCode();
        if (_rankIdentifyList.FindLast(band => band.Covers(row.LevelWon)) is not { } band)
            return row;

        // The more deaths, the likelier a whole further step.
        float exponent = Math.Min(Math.Abs(row.NumberOfDeath / DeathsPerExponent), MaxExponent);
        int extra = (int)MathF.Round((1 - MathF.Pow(Rng.Value, exponent)) * band.Step);
        row.Rank = band.FloorRank + (row.LevelWon - band.MinLevel) * band.Step + extra;
        row.RankIcon = band.RankIconSprite;
        return row;
    }

    /// <summary>A range of levels, over which the rank runs from the floor to the roof.</summary>
    public sealed class RankIdentifyData
    {
        [Field] public int MinLevel { get; private set; }
        [Field] public int MaxLevel { get; private set; }
        [Field] public int FloorRank { get; private set; }
        [Field] public int RoofRank { get; private set; }
        [Field] public Sprite? RankIconSprite { get; private set; }

        /// <summary>What one level adds to the rank.</summary>
        public int Step => MaxLevel == MinLevel ? 0 : (RoofRank - FloorRank) / (MaxLevel - MinLevel);

        public bool Covers(int level) => MinLevel <= level && level <= MaxLevel;
    }
}
