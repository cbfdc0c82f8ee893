using System.Globalization;
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace KestrineGames.Platformer;

/// <summary>The lose screen: try the stage again, or skip it for a rewarded ad.</summary>
public sealed class RetryController : Controller
{
    public const string RETRY_SCENE_NAME = "Retry";

    [Field] Label _lifeAmountText = null!;
    [Field] PlayerDieIconRenderer _playerIconRenderer = null!;
    [Field] GameObject _skipButton = null!;

    Context _context = null!;

    /// <summary>Cleared by the first way out that is taken, so that no stage is loaded twice.</summary>
    bool _isRunning = true;

    /// <param name="showSkip">Not read: the skip button follows the context.</param>
    public static void LoadRetryScene(bool showSkip, Context context) => Manager.Load(RETRY_SCENE_NAME, context);

    public override string SceneName() => RETRY_SCENE_NAME;

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        _context = data as Context ?? throw new ArgumentException("The lose screen needs its context.", nameof(data));
        _lifeAmountText.Text = UserInventory.LivesToShow.ToString(CultureInfo.InvariantCulture);
        AudioManager.Instance.PlaySfx(AudioConst.SFX_LOSE);
        AudioManager.Instance.StopBgm();

        _playerIconRenderer.DieReasonId = _context.SessionData.DieReason;
        _playerIconRenderer.Initialize();

        _skipButton.SetActive(_context.ShowSkip);
        if (_context.ShowSkip)
            AdsUtils.LogRewardedButtonShown(PlacementIDs.SkipLevel_Reward);
    }

    public override void OnShown() => LoadingAnywhere.Hide(LoadingAnywhere.WipePath);

    public override void OnKeyBack() { }

    public void Retry()
    {
        if (!_isRunning)
            return;

        _isRunning = false;
        _context.OnRetry?.Invoke();
        Manager.Close(this);
        AudioManager.Instance.PlayBgm(AudioConst.BGM, AudioConst.GetBgmVolume());
    }

    public void OnSkipButton()
    {
        if (!_isRunning)
            return;

        FirebaseManager.LogEvent("Lose_Skip_Tap", "stage_id", _context.SessionData.StageId);
        AdsUtils.ShowRewardAd(PlacementIDs.SkipLevel_Reward, earned =>
        {
            if (earned)
                SkipStage(_context.SessionData);
        });
    }

    protected override void Update()
    {
        if (Input.Jump.Pressed && Canvas.HasKeys)
            Retry();
    }

    void SkipStage(GameSessionData lost)
    {
        _isRunning = false;

        // The lucky spin's bonus stage is far ahead of the player, so booking it would move the saved progress there.
        if (lost.IsLoadFromSpin)
        {
            LoadGameScene(null, checkShowAd: false);
            return;
        }

        SetStageCompleted(lost);
        LoadGameScene(new GameSessionData(lost.StageId + 1) { Mode = lost.Mode }, checkShowAd: false);
    }

    /// <summary>What the lose screen is opened with.</summary>
    public sealed class Context
    {
        public Action? OnRetry { get; init; }
        public required GameSessionData SessionData { get; init; }
        public bool ShowSkip { get; init; }
    }
}
