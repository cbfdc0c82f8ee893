using System.Globalization;
using KestrineGames.Database;

namespace KestrineGames.Platformer;

/// <summary>The queries of the game database.</summary>
public static class GameDatabase
{
    /// <summary>A stage's hint, if it has one. All modes share the hint of a stage number.</summary>
    public static HintStageData? GetHintText(int stageId, GameMode gameMode) =>
        SqlServiceController.Service?.Connection?.Find<HintStageData>(stageId.ToString(CultureInfo.InvariantCulture));

    public static void UpdateData(object row) => SqlServiceController.Service?.UpdateData(row);
}
