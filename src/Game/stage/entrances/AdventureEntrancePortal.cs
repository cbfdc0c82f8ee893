/*
 * Start settles which of three states the portal takes: hidden, shown at once, or arriving with an
 * animation. In the last case PlayingShowAnim blocks clicks until OnShowAnimCompleted clears it
 * and stores the preference that makes later visits skip the animation. A click then goes through
 * LoadChallengeGame to ModeEntrance, which picks the stage.
 */
using Veloria.SimpleAnimation;
using static KestrineGames.Common.RemoteConfigValue;

namespace KestrineGames.Platformer;

/// <summary>The home screen's portal into the challenge mode. The first time that it is there, it makes an entrance.</summary>
public sealed class AdventureEntrancePortal : Component
{
    public const string ShownAdventurePortalAnim_PrefKey = "ShownAdventurePortalAnim";

    [Field] GameObject _portalModel = null!;
    [Field] SimpleAnimObject _showAnim = null!;
    [Field] WiredEvent _onShowTutorial = new();
    [Field] WiredEvent _onShowNormal = new();

    public bool PlayingShowAnim { get; private set; }

    public static bool HasShownPortalAnim() => Preferences.GetInt(ShownAdventurePortalAnim_PrefKey) == 1;

    public static void LoadChallengeGame()
    {
        var mode = AssetLoadWrapper.RemoteConfigChallengeData.ChallengeGameMode;
        // The last stage is passed as a limit: with 30, a last played stage of 31 starts over at
        // 1, while 30 is kept.
        ModeEntrance.Enter(mode, GameStageConfig.GetMaxStage(mode));
    }

    public void OnClick()
    {
        if (PlayingShowAnim)
            return;

        FirebaseManager.LogEvent("Home_Enter_Adventure");
        LoadChallengeGame();
    }

    public void OnShowAnimCompleted()
    {
        PlayingShowAnim = false;
        Preferences.SetInt(ShownAdventurePortalAnim_PrefKey, 1);
        if (AdventureIntroduce == AdventureIntroduceType.Tutorial)
            _onShowTutorial.Invoke();
    }

    protected override void Start()
    {
        if (!UserStageProgress.HasUnlockedAdventureMode() || AdventureIntroduce == AdventureIntroduceType.Hidden)
        {
            _portalModel.SetActive(false);
        }
        else if (HasShownPortalAnim())
        {
            _onShowNormal.Invoke();
        }
        else
        {
            // Set before Show, so that even a callback that came at once would leave the flag
            // false.
            PlayingShowAnim = true;
            _showAnim.Show(OnShowAnimCompleted);
        }
    }
}
