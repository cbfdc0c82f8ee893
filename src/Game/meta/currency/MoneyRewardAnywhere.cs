using System.Globalization;
using Veloria.SimpleAnimation;

namespace KestrineGames.Platformer;

/// <summary>Pays a little money after every interstitial, and pauses whatever is going on to show it flying in.</summary>
public sealed class MoneyRewardAnywhere : PersistentSingleton<MoneyRewardAnywhere>
{
    [Field] SimpleAnimObject _uiAnim = null!;
    [Field] Label _moneyRewardText = null!;
    [Field] string _moneyRewardTextFormat = "+{0}";
    [Field] CurrencyDisplay _currencyDisplay = null!;
    [Field] float _delayGemFly = 0.5f;
    [Field] Transform _flyBeginPos = null!;

    int _rewardsShowing;

    public static MoneyRewardAnywhere? Instance => Current;

    public static void PauseGame() => PauseRequestManager.Instance.RequestPause(PauseRequestManager.MONEY_REWARD);

    public static void UnPauseGame() => PauseRequestManager.Instance.Unpause(PauseRequestManager.MONEY_REWARD);

    /// <summary>Shows and flies <paramref name="gemValue"/>, but always pays the interstitial's reward.</summary>
    public void OnGemAcquire(int gemValue, CurrencyType currencyType = CurrencyType.Money)
    {
        if (currencyType != _currencyDisplay.GetCurrencyType())
            return;

        _rewardsShowing++;
        _moneyRewardText.Text = string.Format(CultureInfo.InvariantCulture, _moneyRewardTextFormat, gemValue);
        _uiAnim.GameObject.SetActive(true);

        // The counter has been hidden since the last reward, and has missed whatever was earned or spent.
        _currencyDisplay.Refresh();
        UserInventory.AddCurrency(CurrencyType.Money, GameConst.MoneyRewardOnInter, useCallback: false);
        PauseGame();
        _uiAnim.Show();
        StartRoutine(CoFly(gemValue));
    }

    public void OnInterClosed(AdData adData) => OnGemAcquire(GameConst.MoneyRewardOnInter);

    protected override void AwakeAsCurrent()
    {
        _currencyDisplay.OnGemFlyCompleted += OnGemFlyCompleted;
        FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig(OnFetchConfig);
    }

    void OnFetchConfig(object? sender, bool succeeded)
    {
        if (FirebaseRemoteConfigHelper.GetBool(RemoteConfigKey.money_enabled, true))
            KestrineAdsManagerCallbacks.Interstitial.OnInterstitialClosedEvent += OnInterClosed;
    }

    IEnumerator<Wait> CoFly(int gemValue)
    {
        yield return Wait.RealSeconds(_uiAnim.TimeDuration + _delayGemFly);
        _currencyDisplay.OnGemAcquire(gemValue, _flyBeginPos.Position, useWorldSpace: false);
    }

    void OnGemFlyCompleted() => CallAfter(_delayGemFly, FinishReward, realTime: true);

    void FinishReward()
    {
        if (--_rewardsShowing > 0)
            return;

        _uiAnim.Hide(OnUiHideCompleted);
        UnPauseGame();
    }

    // Another reward may have begun while the panel was fading.
    void OnUiHideCompleted() => _uiAnim.GameObject.SetActive(_rewardsShowing > 0);
}
