/*
 * Replaces the base class's stage 3 with that of the first milestone in the config, or 1 if there
 * is none; Data reads it when the screen opens, after start-up.
 */
using KestrineGames.Platformer;

namespace FalseFloor.Playtest;

/// <summary>The milestone popup offering the first skin.</summary>
sealed class MilestoneReachedExhibit : MilestoneExhibit
{
    public override string Name => $"{Scene}-reached";

    protected override int Stage
    {
        get
        {
            GameStageConfig.GetBasicModeMilestoneProgress(1, out _, out var first);
            return first?.StageId ?? 1;
        }
    }
}
