/*
 * Runs the settings screen, with the language panel as a part of it that fades in and out rather
 * than a scene of its own. Starting over goes through a yes/no popup whose callback does the work:
 * ResetProgress moves only the last played stage, while ClearData wipes the preferences and quits.
 * Audio settings are saved when the screen is hidden and when the game quits.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The settings screen: sound, controls and language, and the two ways to start over.</summary>
public sealed class SettingController : Controller
{
    public const string SETTING_SCENE_NAME = "Setting";

    const float LanguageFadeSeconds = 0.25f;

    [Field] CanvasGroup languageSelect = null!;
    [Field] GameObject _storePageButton = null!;
    [Field] GameObject _supportButton = null!;

    /// <summary>Asks whether to play from the first stage again. Completed stages and all else stay as they are.</summary>
    public static void ResetProgress(Action? onOk = null, Action? onCancel = null)
    {
        string question = LocalizationController.Localize("Do you want to play from Level 1 again?");
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.YES_NO, question, Reset, onCancel));

        void Reset()
        {
            UserStageProgress.SetLastPlayedStage(GameMode.Basic, 1);
            UserStageProgress.Instance.Save();
            // Runs after the save, so a callback that opens a stage already finds stage 1 as the
            // last played.
            onOk?.Invoke();
        }
    }

    public override string SceneName() => SETTING_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.ClosePopUp);
        // An empty link hides its button, so there is none that leads nowhere.
        _storePageButton.SetActive(LinkSettings.Instance.StorePage.Length > 0);
        _supportButton.SetActive(LinkSettings.Instance.SupportAddress.Length > 0);
    }

    /// <summary>
    /// Lifts the wipe that may have covered the change of scene. If that overlay was never made,
    /// Hide only logs a warning.
    /// </summary>
    public override void OnShown() => LoadingAnywhere.Hide(LoadingAnywhere.WipePath);

    public override void OnHidden()
    {
        AudioManager.Save();
        GameEvent.Trigger(GameEvent.EventType.ClosePopUp);
    }

    public override void OnKeyBack()
    {
        // The panel is part of this screen, so closing it by the back key sounds here, as its close button does.
        if (languageSelect.GameObject.ActiveSelf)
        {
            OnCloseLanguage();
            AudioManager.Instance.PlayButtonTapSfx();
        }
        else
            Manager.Load(HomeController.HOME_SCENE_NAME);
    }

    public void OnResetProgressButton() => ResetProgress();

    public void OnClearDataButton()
    {
        string question = LocalizationController.Localize("Erase all levels, coins, skins and settings? The game will close.");
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.YES_NO, question, ClearData) { cancelFirst = true });
    }

    public void ClearData()
    {
        var notice = new PopupData(PopupType.OK, "Reset Game!");
        Preferences.DeleteAllUntilExit();
        // Quitting waits until the notice is gone, so the player can read it. OnApplicationQuit
        // then still calls AudioManager.Save, so the wipe has to hold until exit.
        Manager.Add(PopupController.POPUP_SCENE_NAME, notice, onHidden: Application.Quit);
    }

    public void OnOpenLanguage()
    {
        // Drops a close that is still fading, which would otherwise switch the reopened panel off
        // when it completes.
        languageSelect.KillTweens();
        languageSelect.GameObject.SetActive(true);
        languageSelect.DOAlpha(1, LanguageFadeSeconds);
    }

    public void OnCloseLanguage()
    {
        languageSelect.KillTweens();
        // The panel stays active through the fade, so a back key pressed in that quarter second
        // still closes the panel and does not leave the screen.
        languageSelect.DOAlpha(0, LanguageFadeSeconds).OnComplete(() => languageSelect.GameObject.SetActive(false));
    }

    protected override void OnApplicationQuit() => AudioManager.Save();
}
