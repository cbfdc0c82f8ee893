/*
 * Fits the HUD to the stage being played. Awake turns the container on, and Start moves the
 * widgets if the remote config asks for the adaptive banner's layout. Setup takes the stage's
 * controller, decides on the skip button and the title, and then lets CheckFourDirectionController
 * swap the input manager. The title label belongs to the controller, so the controller must be set
 * before anything here touches the title.
 */
namespace KestrineGames.Platformer;

/// <summary>The HUD of a stage: which buttons, which title and which controls show.</summary>
public sealed class GameUiManager : Component
{
    const int DefeatsBeforeSkip = 4;

    [Field] GameObject _container = null!;
    [Field] Button? _removeAdButton;
    /// <summary>
    /// One entry for each way of playing that needs controls of its own.
    /// </summary>
    [Field] List<ControllerTypeInputMap> _inputManagersMap = [];

    // Where the pieces go when the banner is an adaptive one.
    [Field] Vector2 _homeButtonPos;
    [Field] Vector2 _retryButtonPos;
    [Field] Vector2 _removeAdPos;
    [Field] Vector2 _skipButtonPos;
    [Field] Vector2 _stageTitlePos;

    [Field] GamePlatformerController _gamePlatformerController = null!;

    [Field] public Button HomeButton { get; private set; } = null!;
    [Field] public Button RetryButton { get; private set; } = null!;
    [Field] public Button SkipButton { get; private set; } = null!;

    public Label StageTitle => _gamePlatformerController.StageTitle;

    public void Setup(GamePlatformerController controller)
    {
        // Comes first because StageTitle and CheckFourDirectionController read this field.
        _gamePlatformerController = controller;
        var session = controller.SessionData;
        bool offersSkip = OffersSkip(session);
        SkipButton.GameObject.SetActive(offersSkip);
        if (offersSkip)
            AdsUtils.LogRewardedButtonShown(PlacementIDs.SkipLevel_Reward);

        if (session.Mode == GameMode.Adventure)
            StageTitle.GameObject.SetActive(false);
        CheckFourDirectionController();
    }

    /// <summary>Swaps in the controls of a stage that is not played with the usual ones.</summary>
    public void CheckFourDirectionController()
    {
        // With no stage object manager, or with the default controls, the player's input and the
        // mapped objects stay as they are.
        if (_gamePlatformerController.StageObjectManager is not { } stage
            || stage.GetControllerType() == StageObjectManager.ControllerType.Default)
        {
            return;
        }

        var player = stage.PlayerCharacter.RequireComponent<Character>();
        // Goes through the whole list, since the entries that do not match must be switched off.
        // If none matched, all would be off and the player would keep the input manager it had.
        foreach (var entry in _inputManagersMap)
        {
            bool isChosen = entry.ControllerType == stage.GetControllerType();
            if (isChosen)
                player.SetInputManager(entry.InputManagerObj.GetComponent<InputManager>());
            entry.InputManagerObj.SetActive(isChosen);
        }
    }

    public void SetUpRemoteConfigUIPosition()
    {
        // The fallback is false, so without a configured value the widgets keep the places they
        // were laid out in.
        if (!FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.is_using_adaptive_banner, false))
            return;

        HomeButton.RectTransform.AnchoredPosition = _homeButtonPos;
        RetryButton.RectTransform.AnchoredPosition = _retryButtonPos;
        SkipButton.RectTransform.AnchoredPosition = _skipButtonPos;
        StageTitle.RectTransform.AnchoredPosition = _stageTitlePos;
        // This button is optional, and the assignment is skipped when it is null.
        _removeAdButton?.RectTransform.AnchoredPosition = _removeAdPos;
    }

    protected override void Awake() => _container.SetActive(true);

    protected override void Start() => SetUpRemoteConfigUIPosition();

    /// <summary>
    /// The strict comparison leaves out the last stage, which has no next one to skip to. With a
    /// maximum of 30, stage 29 qualifies after 4 defeats and stage 30 never does.
    /// </summary>
    static bool OffersSkip(GamePlatformerController.GameSessionData session) => session.Mode != GameMode.Adventure
        && session.StageId < GameStageConfig.GetMaxStage(session.Mode)
        && UserStageProgress.GetStageSave(session.StageId, session.Mode).defeatCountBeforeWin >= DefeatsBeforeSkip;

    /// <summary>The object that carries the input manager, and the on-screen controls, of one way of playing.</summary>
    public sealed class ControllerTypeInputMap
    {
        [Field] public StageObjectManager.ControllerType ControllerType { get; private set; }
        [Field] public GameObject InputManagerObj { get; private set; } = null!;
    }
}
