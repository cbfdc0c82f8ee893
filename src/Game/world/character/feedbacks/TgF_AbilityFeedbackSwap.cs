namespace _Project.Scripts.Character;

/// <summary>Gives an ability other start feedbacks until it is stopped.</summary>
public sealed class TgF_AbilityFeedbackSwap : Feedback
{
    [Field] CharacterAbility _targetAbility = null!;
    [Field] FeedbackPlayer? _startFeedbackSwap;

    FeedbackPlayer? _startFeedbackStorage;
    bool _swapped;

    public static bool FeedbackTypeAuthorized { get; set; } = true;

    protected override void CustomPlayFeedback(Vector2 position, float intensity)
    {
        // Swapping twice would store the stand-in and lose the original.
        if (!FeedbackTypeAuthorized || _swapped)
            return;

        (_startFeedbackStorage, _swapped) = (_targetAbility.AbilityStartFeedbacks, true);
        _targetAbility.AbilityStartFeedbacks = _startFeedbackSwap;
    }

    protected override void CustomStopFeedback(Vector2 position, float intensity)
    {
        if (_swapped)
            _targetAbility.AbilityStartFeedbacks = _startFeedbackStorage;
        _swapped = false;
    }
}
