/*
 * Start hides the portal if the remote config says so, and otherwise opens it or shows the level
 * that is still needed. An open portal appears at once if the stored preference says that its
 * unlocking was shown before; if not, it sets off the unlocking trigger. OnClick asks about the
 * unlock again for itself, and adds the popup's scene rather than entering the mode.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The home screen's portal into the Halloween mode. While it is locked, it names the level that opens it.</summary>
public sealed class HalloweenPortalUnlocker : Component, IContentCheck
{
    public const string ShownHalloweenPortalAnim_PrefKey = "ShownHalloweenPortalAnim";

    [Field] Animator _portalAnim = null!;
    [Field] string _unlockingParamName = "Unlocking";
    [Field] string _unlockedParamName = "Unlocked";
    [Field] WiredEvent _onShowInstantly = new();
    [Field] WiredEvent _onHidePortal = new();
    [Field] GameObject _lockedMessage = null!;
    [Field] string _lockedMessageStringFormat = "Unlock Lv{0}";

    public bool PlayingShowAnim { get; private set; }

    public static bool HasShownPortalAnim() => Preferences.GetInt(ShownHalloweenPortalAnim_PrefKey) == 1;

    public void OnClick()
    {
        if (UserStageProgress.HasUnlockedHalloweenMode())
            Manager.Add(HalloweenModeUnlockPopupController.HALLOWEENMODEUNLOCKPOPUP_SCENE_NAME);
    }

    /// <summary>
    /// The preference is stored in the same call that sets the trigger, so leaving during the
    /// animation does not bring it back next time.
    /// </summary>
    public void SetUnlockingAnim()
    {
        _portalAnim.SetTrigger(_unlockingParamName);
        OnShowAnimCompleted();
    }

    public void SetUnlockedAnim() => _portalAnim.SetBool(_unlockedParamName, true);

    public void OnShowAnimCompleted()
    {
        PlayingShowAnim = false;
        Preferences.SetInt(ShownHalloweenPortalAnim_PrefKey, 1);
    }

    public IEnumerable<string> Check() => TranslationKeys.Check(_lockedMessageStringFormat, this);

    protected override void Start()
    {
        if (!RemoteConfigValue.ShowHalloweenPortal())
            _onHidePortal.Invoke();
        else if (UserStageProgress.HasUnlockedHalloweenMode())
            ShowOpen();
        else
            ShowLocked();
    }

    void ShowOpen()
    {
        _lockedMessage.SetActive(false);
        if (HasShownPortalAnim())
        {
            _onShowInstantly.Invoke();
            return;
        }

        PlayingShowAnim = true;
        SetUnlockingAnim();
    }

    /// <summary>
    /// With halloween_show_after_stage at 20, the untranslated text reads "Unlock Lv20". A message
    /// without a Label is left alone.
    /// </summary>
    void ShowLocked() => _lockedMessage.GetComponentInChildren<Label>()
        ?.SetLocalized(_lockedMessageStringFormat, RemoteConfigValue.halloween_show_after_stage);
}
