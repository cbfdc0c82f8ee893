/*
 * HalloweenEventProgress calls Setup on each marker with that stage's save, then SetCurrentStage
 * on the marker that the player has reached, if there is one.
 */
namespace KestrineGames.Platformer;

/// <summary>The marker of one stage on the Halloween progress bar.</summary>
public sealed class HalloweenEventProgressMilestone : Component
{
    [Field] GameObject _starIcon = null!;
    [Field] Image _rewardIcon = null!;
    [Field] Label _stageNumberText = null!;
    [Field] Color _stageNumberTextOffColor;
    [Field] Image _currentStageIndicator = null!;
    [Field] bool _hasReward;

    public void Setup(StageSaveData? stageSaveData)
    {
        // A null save counts as not completed. A completed stage without a reward changes nothing
        // here.
        if (stageSaveData is not { isCompleted: true })
        {
            _stageNumberText.Color = _stageNumberTextOffColor;
        }
        else if (_hasReward)
        {
            _starIcon.SetActive(true);
            _rewardIcon.GameObject.SetActive(false);
        }
    }

    public void SetCurrentStage() => _currentStageIndicator.GameObject.SetActive(true);
}
