namespace KestrineGames.Platformer;

/// <summary>Shows how far the player is in the Halloween stages: up to the one after the highest that is completed.</summary>
public sealed class HalloweenEventProgress : Component
{
    /// <summary>One for each stage, in order.</summary>
    [Field] List<HalloweenEventProgressMilestone> _eventMilestones = [];

    [Field] Slider _progressBar = null!;

    protected override void Start()
    {
        int current = SetUpMilestones();
        _eventMilestones.ElementAtOrDefault(current - 1)?.SetCurrentStage();

        Log.Info($"currentStage:{current}");
        _progressBar.MaxValue = _eventMilestones.Count;
        _progressBar.Value = current;
    }

    int SetUpMilestones()
    {
        int current = 1;
        for (int stage = 1; stage <= _eventMilestones.Count; stage++)
        {
            var save = UserStageProgress.GetStageSave(stage, GameMode.Halloween, makeSaveIfNull: false);
            _eventMilestones[stage - 1].Setup(save);
            if (save is not { isCompleted: true })
                continue;

            Log.Info($"stage {stage} isCompleted:{save.isCompleted}");
            current = stage + 1;
        }
        return current;
    }
}
