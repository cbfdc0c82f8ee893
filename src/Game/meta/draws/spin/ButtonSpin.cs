/*
 * Drives the spin button from the time of the next free spin. CheckRequireAds sets the label, the
 * ad icons and the button's look for the free or the ad state, and LateUpdate counts down in the
 * ad state until a spin is free again. Roll starts the slot machine at once for a free spin;
 * otherwise it opens a popup that leads to the ad, and the earned reward starts the machine.
 */
using System.Globalization;
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Starts a spin: for free once a day, and otherwise for a rewarded ad. It counts down to the next free one.</summary>
public sealed class ButtonSpin : Component
{
    const float FadeDelay = 1.1f;
    const float FadeSeconds = 1;

    [Field] Toggle _continueSpinToggle = null!;
    [Field] CanvasGroup _normalButton = null!;
    [Field] CanvasGroup _pressingButton = null!;
    [Field] List<GameObject> _iconAds = [];
    [Field] Label _txtTimer = null!;
    [Field] string _red = "red";
    [Field] string _green = "green";

    bool _isAdsRequire;
    long? _shownSeconds;

    public bool DEBUG_SkipAds => _continueSpinToggle is { GameObject.ActiveInHierarchy: true, IsOn: true };

    public void CheckRequireAds()
    {
        _isAdsRequire = !UserSpin.IsEnoughTimeSpin();
        // The label loses its clock text here, so the next ShowWait must write even if the second
        // has not changed.
        _shownSeconds = null;
        _txtTimer.Text = $"<color={(_isAdsRequire ? _red : _green)}>{LocalizationController.Localize("FREE")}</color>";
        LocalizationController.SetCustomFont(_txtTimer);
        foreach (var icon in _iconAds)
            icon.SetActive(_isAdsRequire);
        if (_isAdsRequire)
            AdsUtils.LogRewardedButtonShown(PlacementIDs.LuckySpin_Reward);

        // A fade from ButtonAnim may still be waiting or running, and would dim the button again
        // after the reset.
        _normalButton.KillTweens();
        _normalButton.Alpha = 1;
        ShowPressed(false);
    }

    public void Roll()
    {
        if (SlotMachineController.Instance is not { IsRolling: false } machine)
            return;

        if (!UserSpin.IsEnoughTimeSpin() && !DEBUG_SkipAds)
        {
            OfferAd();
            return;
        }

        // The next free time is set before CheckRequireAds, which reads it to pick the state. A
        // spin earned by an ad skips both this count and the new time.
        UserSpin.Instance.Data.SpinTimes++;
        UserSpin.SetNextTimeSpin();
        CheckRequireAds();
        machine.OnStartRoll();
    }

    public void RewardPopupNotice() => AdsUtils.ShowRewardAd(PlacementIDs.LuckySpin_Reward, earned =>
    {
        // Checked again after the ad, since the machine may be gone or already rolling by then.
        if (earned && SlotMachineController.Instance is { IsRolling: false } machine)
            machine.OnStartRoll();
    });

    /// <summary>Holds the button down, until the clock is next checked.</summary>
    public void ButtonAnim()
    {
        ShowPressed(true);
        _normalButton.TweenAlpha(0, FadeSeconds).WithDelay(FadeDelay).InRealTime();
    }

    protected override void Start() => CheckRequireAds();

    protected override void LateUpdate()
    {
        if (!_isAdsRequire)
            return;

        if (UserSpin.IsEnoughTimeSpin())
            CheckRequireAds();
        else
            ShowWait(UserSpin.GetTimeRemaining().Duration());
    }

    void OfferAd()
    {
        string question = LocalizationController.Localize("Watch ads to get <color=#871917> FREE SPIN </color>");
        Manager.Add(PopupRewardController.REWARD_ADS_POPUP_SCENE_NAME, new PopupData(PopupType.YES_NO, question, RewardPopupNotice));
    }

    void ShowWait(TimeSpan wait)
    {
        // LateUpdate calls this each frame of the wait, but the text is written only when the
        // whole second changes; 3725.9 seconds show as 01:02:05.
        long seconds = (long)wait.TotalSeconds;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _txtTimer.Text = wait.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    void ShowPressed(bool pressed)
    {
        _normalButton.GameObject.SetActive(!pressed);
        _pressingButton.GameObject.SetActive(pressed);
    }
}
