/*
 * Asks the saved progress of the basic mode whether the stage at the configured index is
 * completed.
 */
namespace KestrineGames.Platformer;

/// <summary>Met once a certain basic stage has been completed.</summary>
public sealed class ReachLevelQuest : QuestUnlockBase
{
    [Field] int _requireIndex;

    public override bool IsComplete() =>
        UserStageProgress.GetStageSave(_requireIndex, GameMode.Basic, makeSaveIfNull: true) is { isCompleted: true };

    /// <summary>
    /// The last played stage, so it alone doesn't decide completion.
    /// </summary>
    public override int GetProgress() => UserStageProgress.GetLastPlayedStage(GameMode.Basic);

    public override int GetRequiredValue() => _requireIndex;
}
