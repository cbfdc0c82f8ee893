/*
 * Runs the daily gacha screen from the saved cycle time and results. Start picks one of two
 * states: a new day with the roll button, or a rolled day with the saved boxes and the clock. Roll
 * saves its results and starts the unbox animation, whose end calls ShowRewards to build the boxes
 * from them. Boxes report back through GachaEvent, and news of a landed skin goes on to the
 * showcase and, for the last skin, to the completion animation. Update measures the wait again
 * each second, and RefreshTimer reloads the scene when a new cycle is due.
 */
using Veloria.ScenesManager;
using Veloria.SimpleAnimation;

namespace KestrineGames.Platformer;

/// <summary>
/// The daily gacha: one roll a day fills the screen with boxes, which keep until the next roll. It ends for good once the last
/// featured skin is owned.
/// </summary>
public sealed partial class LuckyGachaController : Controller, IEventListener<GachaEvent>
{
    public const string LUCKYGACHA_SCENE_NAME_DEFAULT = "LuckyGacha";
    public const string LUCKYGACHA_SCENE_NAME_RAMADAN = "LuckyGacha_Ramadan";

    const float CompleteDelay = 1;

    static LuckyGachaController? s_instance;

    [Field] ItemReceivedDisplay _boxesDisplay = null!;

    /// <summary>It must end by calling <see cref="ShowRewards"/>.</summary>
    [Field] SequencePlayer _unboxAnim = null!;

    [Field] SimpleAnimBase _completeAnim = null!;
    [Field] SimpleAnimObject _leftText = null!;
    [Field] SimpleAnimObject _rightText = null!;
    [Field] GameObject _rollButton = null!;
    [Field] GameObject _countdownClock = null!;

    /// <summary>The grand prize comes first.</summary>
    [Field] List<FeaturedGachaSkinDisplay> _featuredGachaSkinDisplays = [];

    [Field] WiredEvent _onAllFeaturedSkinsAcquired = new();
    [Field] WiredEvent _onNewRollToday = new();
    [Field] WiredEvent _onAlreadyRolledToday = new();

    Label _countdownText = null!;
    GameClock _gameClock = null!;
    TimeSpan _timeToNextDailyGacha;
    float _timer;

    /// <summary>The texts of the clock for the seconds ahead, made together, so that the clock makes no text as it runs.</summary>
    readonly Dictionary<int, string> _countdownTexts = new(TextsMadeAhead + 1);

    /// <summary>
    /// Ten minutes of texts. A full batch runs from the current second down to 600 below it, which
    /// makes 601 entries, hence the extra one in the dictionary's capacity.
    /// </summary>
    const int TextsMadeAhead = 600;
    bool _canRoll = true;

    public event Action<string>? OnSkinUnlocked;

    public static string LUCKYGACHA_SCENE_NAME =>
        RemoteConfigValue.Festival == FestivalType.Ramadan ? LUCKYGACHA_SCENE_NAME_RAMADAN : LUCKYGACHA_SCENE_NAME_DEFAULT;

    public static LuckyGachaController? Instance => s_instance.OrNull();

    /// <summary>A box is opening on a new skin, and the others must wait.</summary>
    public bool ReceivingItem { get; set; }

    public bool IsCompleted { get; private set; }

    static TimeCycleData Cycle => UserFestival.Instance.Data.DailyGachaTime;
    static List<GachaResult> SavedResults => UserFestival.Instance.Data.GachaResults;

    public static void ReloadScene() => Manager.Load(LUCKYGACHA_SCENE_NAME);

    public override string SceneName() => LUCKYGACHA_SCENE_NAME;

    /// <summary>A link can lead here before any other screen has started the music or opened the wipe.</summary>
    public override void OnActive(object? data)
    {
        if (LoadingAnywhere.Loading)
            LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
        if (!AudioManager.Instance.IsBgmPlaying)
            AudioManager.Instance.PlayBgm(AudioConst.BGM, AudioConst.GetBgmVolume());
    }

    public override void OnKeyBack()
    {
        var time = new Parameter(TrackingParameter.time, _gameClock.TimerStageSec);
        FirebaseManager.LogEvent(TrackingName.Gacha_Close, AppSession.GetSessionFirebaseParam(), time);
        Manager.Load(HomeController.HOME_SCENE_NAME);
    }

    public void ShowRewards()
    {
        _boxesDisplay.Setup(new([.. SavedResults.Select(ToStack)]));
        UpdateTimeToNextDailyGacha();
        _countdownClock.SetActive(true);
        RefreshTimer();
    }

    public void UpdateTimeToNextDailyGacha() => _timeToNextDailyGacha = Cycle.GetNextCycleTime() - WallClock.Now;

    /// <summary>
    /// Reads the wait that UpdateTimeToNextDailyGacha stored, so that call goes first. With no wait
    /// left, it reloads only a screen whose roll is spent: while a roll is on offer, or when the
    /// gacha was complete at Start, a reload would lead back to the same state and could repeat
    /// every second.
    /// </summary>
    public void RefreshTimer()
    {
        var left = _timeToNextDailyGacha;
        if (left > TimeSpan.Zero)
            _countdownText.Text = CountdownText((int)left.TotalSeconds);
        else if (!_canRoll && Cycle.IsAvailable() && !IsCompleted)
            ReloadScene();
    }

    string CountdownText(int seconds)
    {
        if (_countdownTexts.TryGetValue(seconds, out var known))
            return known;

        // A miss drops the old batch and makes the next: 5000 fills 5000 down to 4400, and 4399
        // then fills 4399 down to 3799. The seconds must not be negative, or the loop adds nothing
        // and the lookup below throws.
        _countdownTexts.Clear();
        for (int second = seconds; second >= Math.Max(0, seconds - TextsMadeAhead); second--)
            _countdownTexts[second] = FormatCountdown(TimeSpan.FromSeconds(second));
        return _countdownTexts[seconds];
    }

    /// <summary>
    /// Hours are the total, so a wait of more than a day still shows in full; 4399 seconds give
    /// 01h13m19s.
    /// </summary>
    static string FormatCountdown(TimeSpan left) => $"{(int)left.TotalHours:00}h{left.Minutes:00}m{left.Seconds:00}s";

    public void ToggleCanRoll(bool canRoll)
    {
        _canRoll = canRoll;
        _rollButton.SetActive(canRoll);
    }

    public FeaturedGachaSkinDisplay? GetFeaturedSkinDisplay(string skinId) =>
        _featuredGachaSkinDisplays.Find(display => display.SkinData.Id == skinId);

    public void PlayComplete()
    {
        _completeAnim.Show();
        _onAllFeaturedSkinsAcquired.Invoke();
        _featuredGachaSkinDisplays[0].Enlarge();
    }

    public void DebugRollAgain()
    {
        Cycle.NextCycleTime = WallClock.Now;
        OnKeyBack();
    }

    public void OnTgEvent(GachaEvent e)
    {
        if (e.EventType != GachaEventType.UnlockFeaturedSkin)
            return;

        OnSkinUnlocked.InvokeEach(e.SkinId);
        AudioManager.Instance.PlaySfx("unlock");
        if (e.SkinId != FinalSkinId)
            return;

        // For the last skin, the picture that flew in is hidden, and the completion plays one
        // second later.
        e.CurrentSkinThumbnail?.GameObject.SetActive(false);
        CallAfter(CompleteDelay, PlayComplete);
    }

    protected override void Awake()
    {
        base.Awake();
        s_instance = this;
        // The clock may be inactive at this point, and a search of active objects alone would miss
        // its label.
        _countdownText = _countdownClock.GetComponentInChildren<Label>(includeInactive: true)!;
        _gameClock = GameObject.AddComponent<GameClock>();
    }

    protected override void Start()
    {
        // Read once per load: a last skin won during this visit counts here only when the scene
        // loads again.
        IsCompleted = UserCharacterSkin.HasSkin(FinalSkinId);
        if (IsCompleted)
            ShowCompleted();

        UpdateTimeToNextDailyGacha();
        // A completed gacha takes the new-day path too, but ShowNewDay then hides the roll button.
        // Without saved results there are no boxes to show, so a roll is offered even if the cycle
        // is not yet due.
        if (Cycle.IsAvailable() || SavedResults.Count == 0 || IsCompleted)
            ShowNewDay();
        else
            ShowRolledDay();

        foreach (var display in _featuredGachaSkinDisplays)
            OnSkinUnlocked += display.OnSkinUnlocked;
        AdsUltsMono.Instance.HideBanner();
        EventBus.AddListener(this);

        var stage = new Parameter(TrackingParameter.stage_id, UserStageProgress.GetLastPlayedStage(GameMode.Basic));
        FirebaseManager.LogEvent(TrackingName.Gacha_Show, AppSession.GetSessionFirebaseParam(), stage);
    }

    /// <summary>The clock is read anew each second: game time stands still in a pause, or while the computer sleeps.</summary>
    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < 1)
            return;

        _timer -= 1;
        UpdateTimeToNextDailyGacha();
        RefreshTimer();
    }

    protected override void OnDestroy() => EventBus.RemoveListener(this);

    static ItemStack ToStack(GachaResult result) =>
        new(result.ItemId ?? ItemsId.EmptyGachaItemId, 1) { ItemType = result.ItemType, GachaData = new(result) };

    void ShowCompleted()
    {
        _leftText.Show();
        _rightText.Show();
        _onAllFeaturedSkinsAcquired.Invoke();
    }

    void ShowNewDay()
    {
        _countdownClock.SetActive(false);
        _onNewRollToday.Invoke();
        ToggleCanRoll(!IsCompleted);
    }

    void ShowRolledDay()
    {
        // _canRoll is still true from its initializer, so the refresh inside ShowRewards cannot
        // reload the scene. ToggleCanRoll then hides the button and lets a later refresh reload
        // once the next cycle is due.
        ShowRewards();
        ToggleCanRoll(false);
        _onAlreadyRolledToday.Invoke();
    }
}
