/*
 * Reuses the adventure popup's flow under its own scene name and preference key: the inherited
 * OnShown asks GetShowUnlockPrefKey where to record the showing, so the two announcements are
 * remembered separately.
 */
namespace KestrineGames.Platformer;

/// <summary>Announces the Halloween mode, and offers to start it.</summary>
public sealed class HalloweenModeUnlockPopupController : AdventureModeUnlockPopupController
{
    public const string HALLOWEENMODEUNLOCKPOPUP_SCENE_NAME = "HalloweenModeUnlockPopup";
    public const string ShownHalloweenModeUnlock_PrefKey = "ShownHalloweenModeUnlock";

    /// <summary>
    /// Static methods cannot be overridden, so this one hides the base version; calling it through
    /// the base class name reads the adventure key instead.
    /// </summary>
    public static new bool HasShownUnlockPopup() => Preferences.GetInt(ShownHalloweenModeUnlock_PrefKey) == 1;

    public override string SceneName() => HALLOWEENMODEUNLOCKPOPUP_SCENE_NAME;

    public override string GetShowUnlockPrefKey() => ShownHalloweenModeUnlock_PrefKey;

    public override void PlayAdventure()
    {
        FirebaseManager.LogEvent("Gameplay_Halloween_Tap", AppSession.GetSessionFirebaseParam());
        ModeEntrance.Enter(GameMode.Halloween, GameStageConfig.GetMaxHalloweenStage());
    }

    public void ClosePopup() => OnCancelButton();
}
