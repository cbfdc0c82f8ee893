using SQLite;

namespace KestrineGames.Platformer;

/// <summary>A row of the game database: the written hint of one stage number.</summary>
public sealed class HintStageData
{
    [PrimaryKey] public string Id { get; set; } = "";
    public string english { get; set; } = "";
}
