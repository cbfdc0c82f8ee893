using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The hub of the game, on which every launch after the first opens.</summary>
public sealed partial class HomeController : Controller
{
    [Field] RectTransform _gameTitle = null!;
    [Field] RectTransform _settingButton = null!;
    [Field] RectTransform _musicButton = null!;
    [Field] Vector2 _gameTitlePos;
    [Field] Vector2 _settingPos;
    [Field] Vector2 _musicButtonPos;
    [Field] float _beginPlayAnimTime = 1.5f;
    [Field] WiredEvent _onPlayClicked = new();
    [Field] AdventureEntrancePortal _adventureEntrancePortal = null!;
    [Field] GameObject? _gachaBlindboxButton = null;

    /// <summary>Covers the screen from the moment that the player has chosen a way out.</summary>
    [Field] GameObject _leavingShield = null!;

    /// <summary>The home scene of the running festival.</summary>
    public static string HOME_SCENE_NAME => RemoteConfigValue.Festival switch
    {
        FestivalType.Halloween => "HomeHalloween",
        FestivalType.Christmas => "HomeChristmas",
        FestivalType.Ramadan => "HomeRamadan",
        _ => "Home",
    };

    public override string SceneName() => GameObject.Scene?.Name ?? HOME_SCENE_NAME;

    public override void OnShown()
    {
        base.OnShown();
        AudioManager.Instance.PlayBgm(AudioConst.BGM, AudioConst.GetBgmVolume());
        AdsUltsMono.Instance.ShowBanner(PlacementIDs.Banner_Common);
        Listeners.InvokeEach(ShowStartPopups);
        LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
        LevelEvent.Trigger(LevelEventType.UnPause);
    }

    /// <summary>The free spin can also be used from the start-up offer, or by way of the shop.</summary>
    public override void OnReFocus() => GetComponentInChildren<LuckySpinButton>()?.ShowWhetherDue();

    public void OnPlayButton()
    {
        if (!_adventureEntrancePortal.PlayingShowAnim)
            Leave(BeginPlay);
    }

    public void OnSettingButton() =>
        Leave(() => LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => Manager.Load(SettingController.SETTING_SCENE_NAME)));

    public void OpenMap() => Leave(() => Manager.Load(MapUpdateController.MAPUPDATE_SCENE_NAME));

    public void OpenDailyGacha() => Leave(() =>
    {
        FirebaseManager.LogEvent("Home_Gacha_Tap", AppSession.GetSessionFirebaseParam());
        Manager.Load(LuckyGachaController.LUCKYGACHA_SCENE_NAME);
    });

    /// <summary>Moves the top of the screen out from under a banner that spans its whole width.</summary>
    public void SetUpButtonUIWithAdaptiveBanner()
    {
        _gameTitle.AnchoredPosition = _gameTitlePos;
        _settingButton.AnchoredPosition = _settingPos;
        _musicButton.AnchoredPosition = _musicButtonPos;
    }

    protected override void Start()
    {
        if (RemoteConfigValue.GachaBlindBox && _gachaBlindboxButton is null)
            Log.Error("_gachaBlindboxButton not set, can't turn on");
        _gachaBlindboxButton?.SetActive(RemoteConfigValue.GachaBlindBox);

        if (FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.is_using_adaptive_banner, false))
            SetUpButtonUIWithAdaptiveBanner();
        FirebaseManager.LogEvent("Home_Show");
    }

    static void WipeToStage() => LoadingAnywhere.Show(LoadingAnywhere.WipePath, () => GamePlatformerController.LoadGameScene());

    void BeginPlay()
    {
        _onPlayClicked.Invoke();
        CallAfter(_beginPlayAnimTime, WipeToStage, realTime: true);
    }

    // The shield goes up last, so that a way out that fails leaves the screen in working order.
    void Leave(Action wayOut)
    {
        if (_leavingShield.ActiveSelf)
            return;

        wayOut();
        _leavingShield.SetActive(true);
    }
}
