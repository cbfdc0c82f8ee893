using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Announces that the challenge mode has opened, and offers to start it.</summary>
public class AdventureModeUnlockPopupController : Controller
{
    public const string ADVENTUREMODEUNLOCKPOPUP_SCENE_NAME = "AdventureModeUnlockPopup";
    public const string ShownAdventureModeUnlock_PrefKey = "ShownAdventureModeUnlock";

    public static bool HasShownUnlockPopup() => Preferences.GetInt(ShownAdventureModeUnlock_PrefKey) == 1;

    public override string SceneName() => ADVENTUREMODEUNLOCKPOPUP_SCENE_NAME;

    public override void OnShown()
    {
        base.OnShown();
        Preferences.SetInt(GetShowUnlockPrefKey(), 1);
    }

    /// <summary>The announcement wants an answer, so the back key does not close it.</summary>
    public override void OnKeyBack() { }

    public virtual string GetShowUnlockPrefKey() => ShownAdventureModeUnlock_PrefKey;

    public virtual void PlayAdventure()
    {
        FirebaseManager.LogEvent("Gameplay_Adventure_Tap");
        AdventureEntrancePortal.LoadChallengeGame();
    }

    public void OnCancelButton() => Manager.Close(this);
}
