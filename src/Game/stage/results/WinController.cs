using Veloria.LocalizationTool;
using Veloria.ScenesManager;
using static KestrineGames.Platformer.GamePlatformerController;

namespace KestrineGames.Platformer;

using KestrineAdsManager = KestrineGames.KestrineAdsManager.API.KestrineAdsManager;

/// <summary>
/// The win screen. It pays the base money at once, offers the prize wheel's multiple of it for a rewarded ad, and starts the
/// next stage. The variants that pay no money leave the wheel and the money's widgets out.
/// </summary>
public class WinController : Controller
{
    public const string WIN_SCENE_NAME = "Win";

    [Field] LuckyPrizeWheelBase? _luckyPrizeWheel;
    [Field] int _rewardMoneyBaseAmount = 100;
    [Field] Label? _normalRewardMoneyText;
    [Field] Label? _prizeWheelRewardMoneyText;
    [Field] Transform? _normalGetMoneyFlyPos;
    [Field] float _giveMoneyAnimTime = 2;
    [Field] SkinItemDisplay? _playerCharDisplay;
    [Field] bool _checkInterOnLoadGameScene = true;

    /// <summary>Raised once the base money is in the inventory.</summary>
    [Field] WiredEvent _onBasePaid = new();

    /// <summary>Raised once the wheel's prize is in the inventory.</summary>
    [Field] WiredEvent _onPrizePaid = new();

    int _prizeWheelRewardMoney;
    readonly Dictionary<int, string> _prizeTexts = [];
    CurrencyDisplay? _currencyDisplay;

    public enum State
    {
        None = 0,
        ClickedSkip = 1,
        ClickedReward = 2,
        Exiting = 3,
    }

    protected State CurrentState { get; set; }

    /// <summary>The session that was won.</summary>
    protected GameSessionData? SessionData { get; private set; }

    protected Wait PrizeCelebration => Wait.RealSeconds(_giveMoneyAnimTime);

    /// <summary>While it is, a win leads home, where the challenge mode's portal is introduced.</summary>
    protected static bool IsChallengeTutorialPending => !AdventureEntrancePortal.HasShownPortalAnim()
        && RemoteConfigValue.AdventureIntroduce == RemoteConfigValue.AdventureIntroduceType.Tutorial
        && UserStageProgress.HasUnlockedAdventureMode();

    bool IsAnimating => _currencyDisplay.OrNull() is { HasGemFlying: true };

    public override string SceneName() => WIN_SCENE_NAME;

    public override void OnActive(object? data)
    {
        base.OnActive(data);
        SessionData = data as GameSessionData;
    }

    public override void OnShown()
    {
        if (Manager.MainController == this)
            LoadingAnywhere.Hide(LoadingAnywhere.WipePath);
    }

    public void OnGetPrizeButton()
    {
        if (CurrentState != State.None || _luckyPrizeWheel is not { } wheel)
            return;

        CurrentState = State.ClickedReward;
        wheel.StopSpin();
        AdsUtils.ShowRewardAd(PlacementIDs.WinMoreMoney_Reward, earned =>
        {
            if (earned)
            {
                PayPrize(wheel.CurrentSlot.RewardValue);
                return;
            }

            wheel.StartSpin();
            CurrentState = State.None;
        });
    }

    public void OnSkipButton()
    {
        if (CurrentState == State.None)
            CurrentState = State.ClickedSkip;
    }

    public void OnShopButton()
    {
        // The next stage is about to replace this screen, and would take the shop with it.
        if (CurrentState != State.None)
            return;

        FirebaseManager.LogEvent("Win_Shop_Tap");
        OpenShop(onHidden: null);
    }

    public void AnimMoneyFlyBaseAmount() => AnimMoneyFly(_rewardMoneyBaseAmount, (_normalGetMoneyFlyPos ?? Transform).Position);

    /// <summary>The money is already owned, so the counter steps back by it and counts up as the coins land.</summary>
    public void AnimMoneyFly(int amount, Vector2 flyFromPos)
    {
        _currencyDisplay?.SetGemText(UserInventory.GetCurrencyOwned(CurrencyType.Money) - amount);
        _currencyDisplay?.OnGemAcquire(amount, flyFromPos, useWorldSpace: false);
    }

    public int GetMultipliedRewardMoney(float multiplier) => (int)MathF.Round(_rewardMoneyBaseAmount * multiplier);

    protected static void OpenShop(Action? onHidden) => Manager.Add(ShopGachaController.SHOPGACHA_SCENE_NAME, onHidden: onHidden);

    protected override void Start()
    {
        _currencyDisplay = CurrencyDisplayAnywhere.GetDisplayInstance(CurrencyType.Money);
        UserInventory.AddCurrency(CurrencyType.Money, _rewardMoneyBaseAmount);
        _normalRewardMoneyText?.Text = $"+{_rewardMoneyBaseAmount}";
        _playerCharDisplay?.Setup(UserCharacterSkin.GetCurrentSkin());
        AdsUltsMono.FreezeTrialTime = true;
        _onBasePaid.Invoke();
    }

    protected virtual IEnumerator<Wait> CoGiveReward()
    {
        yield return PrizeCelebration;
        LoadGameScene();
    }

    protected virtual void LoadGameScene()
    {
        CurrentState = State.Exiting;
        if (IsChallengeTutorialPending)
            Manager.Load(HomeController.HOME_SCENE_NAME);
        else
            StartNextStage();
    }

    /// <summary>Stays in the mode that was won; past the last stage of an extra mode, that leads home.</summary>
    protected virtual void StartNextStage() =>
        GamePlatformerController.LoadGameScene(new(SessionData?.Mode ?? GameMode.Basic), _checkInterOnLoadGameScene);

    protected virtual void UpdatePrizeWheel()
    {
        if (_luckyPrizeWheel is null)
            return;

        int prize = GetMultipliedRewardMoney(_luckyPrizeWheel.CurrentSlot.RewardValue);
        if (prize == _prizeWheelRewardMoney)
            return;

        _prizeWheelRewardMoney = prize;
        if (_prizeWheelRewardMoneyText is { } text)
        {
            text.Text = PrizeText(prize);
            LocalizationController.SetCustomFont(text);
        }
    }

    /// <summary>The needle sweeps over the same few prizes again and again, so each prize's text is made once.</summary>
    string PrizeText(int prize) =>
        _prizeTexts.TryGetValue(prize, out var known) ? known : _prizeTexts[prize] = LocalizationController.Format("Get {0}", prize);

    protected override void Update()
    {
        UpdatePrizeWheel();
        if (CurrentState == State.ClickedSkip && !IsAnimating)
            LoadGameScene();
    }

    protected override void OnDestroy() => AdsUltsMono.FreezeTrialTime = false;

    void PayPrize(float multiplier)
    {
        KestrineAdsManager.Instance.ResetTimeBetweenInterTimeCountDown();
        _checkInterOnLoadGameScene = false;

        int extra = GetMultipliedRewardMoney(multiplier - 1);
        UserInventory.AddCurrency(CurrencyType.Money, extra);
        _normalRewardMoneyText?.Text = $"+{_rewardMoneyBaseAmount + extra}";
        AnimMoneyFly(extra, (_prizeWheelRewardMoneyText?.Transform ?? Transform).Position);
        _onPrizePaid.Invoke();
        StartRoutine(CoGiveReward());
    }
}
