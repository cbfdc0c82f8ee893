namespace Veloria.ScenesManager;

/// <summary>The splash: the mummy walks after a door that keeps its distance until the game is ready.</summary>
public sealed class MainSceneAnimationController : Component
{
    const string WalkingParameter = "Walking";
    const float GroundLevel = -1.6f;
    const float ArriveSeconds = 0.5f;
    const float RestSeconds = 0.3f;
    const float LightsOutSeconds = 0.2f;

    [Field] Transform _lightArea = null!;
    [Field] Animator _playerAnimator = null!;
    [Field] Transform _goal = null!;
    [Field] float _goalInitialPos = 3;
    [Field] float _goalFinalPos = 0.64f;

    /// <summary>Whatever must stop when the mummy does.</summary>
    [Field] public WiredEvent OnArrived { get; } = new();

    /// <summary>Whatever must go out with the light.</summary>
    [Field] CanvasGroup _lettering = null!;

    public void SetUpLoadingAnimation()
    {
        _playerAnimator.SetBool(WalkingParameter, true);
        _goal.LocalPosition = new(_goalInitialPos, GroundLevel);
    }

    public IEnumerator<Wait> CoEndAnimation(Action onFinished)
    {
        _goal.TweenLocalPosition(new(_goalFinalPos, GroundLevel), ArriveSeconds);
        yield return Wait.Seconds(ArriveSeconds);

        _playerAnimator.SetBool(WalkingParameter, false);
        OnArrived.Invoke();
        yield return Wait.Seconds(RestSeconds);

        _lightArea.TweenScale(0, LightsOutSeconds);
        _lettering.TweenAlpha(0, LightsOutSeconds);
        yield return Wait.Seconds(LightsOutSeconds);
        onFinished();
    }
}
