using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>
/// The screen that plays every stage of every mode. One controller lasts for one stay in one stage: it sets the stage up,
/// books the win or the loss, and leaves behind the wipe.
/// </summary>
public sealed partial class GamePlatformerController : Controller, IEventListener<LevelEvent>
{
    public const string GAMEPLATFORMER_SCENE_NAME = "GamePlatformer";

    static GamePlatformerController? s_instance;

    /// <summary>When 0 or more, the stage to play if the screen is opened without a session.</summary>
    [Field] int _debugStage = -100;
    [Field] GameClock _gameClock = null!;

    ThemeData? _stageTheme;

    /// <summary>Null once its screen has been replaced.</summary>
    public static GamePlatformerController? Instance => s_instance.OrNull();

    [Field] public Label StageTitle { get; private set; } = null!;
    [Field] public GameUiManager UiManager { get; private set; } = null!;
    [Field] public HintTextIngame HintIngame { get; private set; } = null!;

    public GameSessionData SessionData { get; private set; } = new();

    /// <summary>Null until the stage has loaded.</summary>
    public StageObjectManager? StageObjectManager { get; set; }

    public GameTrackingUtils TrackingUtils => field ??= new(this);

    StageSaveData StageSave => UserStageProgress.GetStageSave(SessionData.StageId, SessionData.Mode);

    /// <summary>The one way into a stage. Without a session it is the basic stage that was played last.</summary>
    public static void LoadGameScene(GameSessionData? gameSessionData = null, bool checkShowAd = false)
    {
        var session = gameSessionData ?? new GameSessionData(GameMode.Basic);
        if (checkShowAd)
            AdsUtils.RequestAndShowInterstitial(PlacementIDs.GameWin_Inter, () => OpenSession(session));
        else
            OpenSession(session);
    }

    public override string SceneName() => GAMEPLATFORMER_SCENE_NAME;

    public override void OnActive(object? data)
    {
        s_instance = this;
        SessionData = data as GameSessionData ?? CreateOwnSession();
        if (!SessionData.DebugLoad)
            SessionData.StageId = ClampStageId(SessionData.StageId);

        Initialize().Forget();
        StageTitle.Text = $"{LocalizationController.Localize("Level")} {SessionData.StageId}";
        LocalizationController.SetCustomFont(StageTitle);
        TrackingUtils.LogStartEvent();
        AdsUtils.SetLoseInterTime(SessionData.StageId);
        AchievementSaveManager.Instance.InitializeListener();
        if (!AudioManager.Instance.IsBgmPlaying)
            AudioManager.Instance.PlayBgm(AudioConst.BGM, AudioConst.GetBgmVolume());
    }

    public override void OnShown() => AdsUltsMono.Instance.ShowBanner(PlacementIDs.Banner_Common);

    /// <summary>A number past the end of the mode starts it over.</summary>
    public int ClampStageId(int stageId) => stageId > GameStageConfig.GetMaxStage(SessionData.Mode) ? 1 : stageId;

    public ThemeData? GetStageTheme() => StageObjectManager?.CustomTheme
        ?? (_stageTheme ??= DataChallages.CacheManager.Instance.GetThemeDataByStageId(SessionData.StageId));

    public void OnTgEvent(LevelEvent e)
    {
        switch (e.EventType)
        {
            case LevelEventType.LevelComplete or LevelEventType.LevelEnd when SessionData.IsLoadFromSpin:
                LeaveBonusStage();
                break;
            case LevelEventType.LevelComplete or LevelEventType.LevelEnd:
                OnWin();
                break;
            case LevelEventType.PlayerDeath:
                OnDeath(e.OriginCharacter);
                break;
        }
    }

    protected override void Start()
    {
        EventBus.AddListener(this);
        LevelEvent.Trigger(LevelEventType.LevelStart);
    }

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    static void OpenSession(GameSessionData session)
    {
        int max = GameStageConfig.GetMaxStage(session.Mode);
        if (session.DebugLoad)
            UserStageProgress.SetLastPlayedStage(GameMode.Basic, Math.Max(1, Math.Min(session.StageId, max)));

        if (session.StageId <= max || session.DebugLoad)
        {
            Manager.Load(GAMEPLATFORMER_SCENE_NAME, session);
        }
        else if (session.Mode != GameMode.Basic)
        {
            Manager.Load(HomeController.HOME_SCENE_NAME);
        }
        else
        {
            // Just past the end is where everyone stands who has finished the game.
            Action<string> log = session.StageId == max + 1 ? Log.Info : Log.Error;
            log($"Load stage {session.StageId} failed. Load stage {max} instead");
            Manager.Load(GAMEPLATFORMER_SCENE_NAME, new GameSessionData(max) { IsLoadFromSpin = session.IsLoadFromSpin });
        }
    }

    GameSessionData CreateOwnSession() => _debugStage >= 0 ? new(_debugStage) { DebugLoad = true } : new(GameMode.Basic);

    async Task Initialize()
    {
        try
        {
            var definition = await AssetLoadWrapper.LoadStage(SessionData.StageId, SessionData.Mode);
            if (!this.IsAlive())
                return;

            SetupStage(definition);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            if (this.IsAlive())
                ShowLoadFailure();
            return;
        }
        InitPopup();
    }

    void SetupStage(StageDefinition definition)
    {
        StageObjectManager = definition.Instantiate();
        StageObjectManager.LevelManager.SpawnStage(SessionData);
        OpenWipe();
        UiManager.Setup(this);
        GameEvent.Trigger(GameEvent.EventType.StageSetupComplete);
    }

    void ShowLoadFailure()
    {
        OpenWipe();
        string text = LocalizationController.Localize("This level could not be loaded.");
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, text, OnHomeButton, OnHomeButton));
    }

    // A wipe that is closing on the way out of this screen is the next screen's to open.
    void OpenWipe()
    {
        if (LoadingAnywhere.Loading && !_exitingScene)
            LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
    }

    void RememberCheckpoint()
    {
        if (LevelManagerEx.Instance?.CurrentCheckPoint is { } checkpoint)
            SessionData.LastCheckPointNumber = checkpoint.CheckPointOrder;
    }

    void OnDeath(Character? character)
    {
        RememberCheckpoint();
        if (GameConst.IsMainPlayer(character?.PlayerId))
            OnLose();
    }
}
