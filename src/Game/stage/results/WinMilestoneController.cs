/*
 * Shows how far a won stage brings the player towards a milestone skin. OnActive looks up the
 * progress and the skin and starts CoFill, which saves the new percentage and then animates from
 * the old one to it. The skin button gives the skin after an ad and leaves; skipping leaves
 * through the base class, whose Update watches the state. The overrides drop the base money and
 * the wheel, and lead on from the stage still open beneath.
 */
using System.Globalization;
using FalseFloor.Kit;
using Veloria.LocalizationTool;

namespace KestrineGames.Platformer;

/// <summary>The popup over a won stage that fills up the next milestone skin, and gives it for a rewarded ad once it is full.</summary>
public sealed class WinMilestoneController : WinController
{
    public const string WINMILESTONE_SCENE_NAME = "WinMilestone";

    const float FillDelay = 0.5f;
    const float EmptyBelow = 0.01f;
    const float FullFrom = 0.99f;
    const float Percent = 100;

    [Field] Image _fillImageMask = null!;
    [Field] float _fillDuration = 1.5f;
    [Field] FeedbackPlayer _fxOnProgressFilled = null!;
    [Field] SkinItemDisplay _skinDisplay = null!;
    [Field] Label _progressText = null!;
    [Field] string _progressTextFormat = "{0:F0}%";
    [Field] Label _rewardName = null!;
    [Field] FeedbackPlayer _fxOnMilestoneCompleted = null!;

    /// <summary>The dark shape that the fill colours in.</summary>
    [Field] Image _silhouette = null!;

    [Field] GameObject _unlockingVariant = null!;
    [Field] GameObject _completedVariant = null!;

    /// <summary>
    /// Null when no reward lies ahead; the fill and the skin button then do nothing.
    /// </summary>
    SO_DefineSkin? _skin;

    public override string SceneName() => WINMILESTONE_SCENE_NAME;

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        GameStageConfig.GetBasicModeMilestoneProgress(SessionData?.StageId ?? 0, out float progress, out var reward);
        _skin = reward?.Skin;
        _unlockingVariant.SetActive(_skin is not null);
        if (_skin is not null)
            StartRoutine(CoFill(_skin, progress));
    }

    /// <summary>Merely closing would leave the player in a stage that is over.</summary>
    public override void OnKeyBack() => OnSkipButton();

    public void OnGetSkinButton()
    {
        // Refuses once the player is already leaving, or while the skin's milestone is not yet
        // unlocked.
        if (CurrentState != State.None || _skin is not { } skin || !UserMilestoneProgress.HasUnlockedSkin(skin.Id))
            return;

        AdsUtils.ShowRewardAd(PlacementIDs.UnlockSkin_Reward, earned =>
        {
            if (earned)
                GiveSkin(skin.Id);
        });
    }

    public void PlayCharacterWalkAnim()
    {
        if (_skin is not null)
            _skinDisplay.Setup(_skin);
    }

    /// <summary>A skin's picture has empty space about it, which the fill passes over.</summary>
    public static float GetImageFillAmount(SO_DefineSkin skin, float progress) => progress switch
    {
        < EmptyBelow => 0,
        >= FullFrom => 1,
        _ => float.Lerp(skin.UnlockFillValue.X, skin.UnlockFillValue.Y, progress),
    };

    /// <summary>
    /// Leaves out the base method, so no money is paid and no currency display is fetched. With no
    /// coins to wait for, a skip takes effect at the next Update.
    /// </summary>
    protected override void Start() => AdsUltsMono.FreezeTrialTime = true;

    protected override void UpdatePrizeWheel() { }

    protected override void StartNextStage()
    {
        // Winning stage 7 moves the open stage on to 8. Without a stage or a session the base
        // class loads the game scene instead.
        if (GamePlatformerController.Instance is { } stage && SessionData is { } won)
            stage.TransitionToLevel(checkShowAd: true, won.StageId + 1, showRetry: false, isWin: true, startFromLastCheckPoint: false);
        else
            base.StartNextStage();
    }

    IEnumerator<Wait> CoFill(SO_DefineSkin skin, float progress)
    {
        // Read before SetMilestoneProgress below stores the new value, or the animation would have
        // no old value to start from.
        int start = UserMilestoneProgress.GetMilestoneProgress(skin.Id);
        // Rounds down, so 0.256 becomes 25 and the number does not show 100 too early.
        int target = (int)MathF.Floor(progress * Percent);
        Log.Info($"From {start} to {target}");
        _fillImageMask.Sprite = _silhouette.Sprite = skin.SpriteSkin;
        // The stored percentage goes back to a fraction. With fill limits of 0.2 and 0.8, 50
        // percent gives 0.5.
        _fillImageMask.FillAmount = GetImageFillAmount(skin, start / Percent);
        SetProgressText(start);

        // Saved before the animation, so leaving early loses no progress.
        bool completed = UserMilestoneProgress.SetMilestoneProgress(skin.Id, target);
        if (completed)
            _rewardName.SetLocalized(skin.SkinName);
        yield return Wait.Seconds(FillDelay);

        _fillImageMask.TweenFill(GetImageFillAmount(skin, progress), _fillDuration);
        // Number and picture run for the same time, and the wait below matches it, so the closing
        // effect plays as they finish.
        Tween.Between(this, start, target, _fillDuration, SetProgressText);
        yield return Wait.Seconds(_fillDuration);

        _completedVariant.SetActive(completed);
        (completed ? _fxOnMilestoneCompleted : _fxOnProgressFilled).PlayFeedbacks();
    }

    /// <summary>
    /// The cast cuts off the fraction before formatting: 25.9 shows as 25, where F0 alone would
    /// round to 26.
    /// </summary>
    void SetProgressText(float value) => _progressText.Text = string.Format(CultureInfo.InvariantCulture, _progressTextFormat, (int)value);

    void GiveSkin(string skinId)
    {
        FirebaseManager.LogEvent($"Skin_{skinId}_Reward_Unlock",
            new Parameter("unlock_level", UserStageProgress.GetLastPlayedStage(GameMode.Basic)), AppSession.GetSessionFirebaseParam());
        // The skin is given before it is put on, and both come before the scene changes.
        UserCharacterSkin.GiveSkin(skinId);
        UserCharacterSkin.SetCurrentSkin(skinId);
        LoadGameScene();
    }
}
