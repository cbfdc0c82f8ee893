/*
 * Collects a star rating and then hands control back to the opener. Rating logs the stars, saves a
 * lasting flag and closes the popup; a high rating also starts the store review, which runs on by
 * itself. Once hidden, the popup reads the saved flag to choose between showing the thank-you
 * message and running its OK action at once.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>
/// Asks for one to five stars. Its input is the thank-you message, whose OK action carries the opener on whether or not the
/// player rates.
/// </summary>
public sealed class RatePopupController : Controller
{
    public const string RATEPOPUP_SCENE_NAME = "RatePopup";
    public const string PREF_HAS_REVIEWED = "HasReviewed";

    const int StarsForReview = 4;
    const float NotNowDelaySeconds = 1;

    [Field] Slider rateSlider = null!;
    [Field] Button rateButton = null!;
    [Field] GameObject notNowBtn = null!;

    /// <summary>On a root object of its own, with the store link, since the review goes on after the popup has closed.</summary>
    [Field] InAppReview _review = null!;

    PopupData? onRateFinish;

    public static bool HasReviewed() => Preferences.GetInt(PREF_HAS_REVIEWED) == 1;

    public override string SceneName() => RATEPOPUP_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        // Anything but a message becomes null, and then nothing follows the close.
        onRateFinish = data as PopupData;
    }

    public override void OnShown() => CallAfter(NotNowDelaySeconds, () => notNowBtn.SetActive(true));

    public override void OnHidden()
    {
        GameEvent.Trigger(GameEvent.EventType.ClosePopUp);
        // The message popup runs the OK action itself, so it must not be invoked here as well.
        if (onRateFinish is not null && HasReviewed())
            Manager.Add(PopupController.POPUP_SCENE_NAME, onRateFinish);
        else
            onRateFinish?.onOk?.Invoke();
    }

    public void OnStarButton(int id)
    {
        rateSlider.Value = id;
        Focus.Select(rateButton);
    }

    public void OnSliderChange(float value) => OnRateButton();

    public void OnRateButton()
    {
        // The cast cuts fractions, so 3.7 counts as three stars and anything below 1 brings up the
        // hint.
        int stars = (int)rateSlider.Value;
        if (stars == 0)
        {
            string hint = LocalizationController.Localize("Please tap on a star to rate this game.");
            Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, hint));
            return;
        }

        // Four or five stars go on to the store review; one to three are only logged and saved.
        if (stars >= StarsForReview)
            StartReview();
        FirebaseManager.LogEvent($"Rate_Rated_{stars}");
        // Saved before the close, because the hidden hook reads it.
        Preferences.SetInt(PREF_HAS_REVIEWED, 1);
        Manager.Close(this);
    }

    public void OnNotNow() => OnKeyBack();

    void StartReview()
    {
        KestrineAdsManager.Instance.BlockResumeAdForNextResumes(1);
        // The review routine runs on this object and would end with it if a scene change destroyed
        // it.
        _review.GameObject.KeepAcrossScenes();
        _review.ShowReview(OnReviewEnded);
    }

    void OnReviewEnded(bool launched)
    {
        // A failed or timed-out review falls back to the store link. The object outlives scene
        // changes, so it has to be destroyed here.
        if (!launched)
            _review.RequireComponent<OpenUrlMyStore>().OpenUrl();
        _review.GameObject.Destroy();
    }
}
