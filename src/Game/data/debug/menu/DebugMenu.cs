/*
 * Holds the menu's input fields, the helpers that its commands share, and the commands for
 * banners, purchases, money and erasing data. Start ties input fields to their commands, and each
 * enabling resets the status line. Typed numbers pass through TryRead, which does its own
 * refusing, so a caller only has to return when it gives false. Report and Refuse write to the
 * same label, and the later message replaces the earlier.
 */
using System.Globalization;
using System.Numerics;
using Veloria.InAppPurchase;
using Veloria.ScenesManager;
using Veloria.Utils.Example;

namespace Veloria.Utils.DebuggerTool;

/// <summary>
/// The developer's commands. One that shows something closes the menu first; the others report on the status line, as does
/// any input that is refused.
/// </summary>
public sealed partial class DebugMenu : Component
{
    const float QuitDelaySeconds = 0.5f;

    [Field] TextField _stageInput = null!;
    [Field] TextField _skinInput = null!;
    [Field] TextField _regionalSkinInput = null!;
    /// <summary>
    /// Has no submit listener: AddAchievementProgress reads it when an amount arrives.
    /// </summary>
    [Field] TextField _achievementIdInput = null!;
    [Field] TextField _lifeInput = null!;
    [Field] TextField _scaleCharacterInput = null!;
    [Field] TextField _customThemeInput = null!;
    [Field] TextField _moneyInput = null!;
    [Field] TextField _hatInput = null!;

    /// <summary>Opens the ad network's inspector.</summary>
    [Field] Button? btnMAX;

    [Field] string _adventureStagePrefix = "A";
    [Field] Label _status = null!;
    [Field] Color _reportColor;
    [Field] Color _refusalColor;

    public void ShowConsole() => LogConsole.Show();

    public void HideBanner() => AdsUltsMono.Instance.HideBanner();

    public void ShowExistingBanner() => AdsUltsMono.Instance.ShowExistingBanner();

    public void DestroyBanner() => AdsUltsMono.Instance.DestroyBanner();

    public void ShowIapPopup()
    {
        Close();
        IAPPopupAndroidController.ShowPopup(isNotSale: Rng.Value <= 0.5f);
    }

    public void ConsumeIAP()
    {
        // Nothing is consumed here. A flag is stored and saved at once, so that it outlasts the
        // restart that the popup asks for.
        Preferences.SetInt(DebugConsumePurchase.ppConsumeAllProductsNextOpen, 1);
        Preferences.Save();
        Close();
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, "Reset the game twice to reset IAP."));
    }

    public void RewardMoney(int amount)
    {
        Close();
        // Without an instance the menu still closes, and no money is given.
        MoneyRewardAnywhere.Instance?.OnGemAcquire(amount);
    }

    public void ShowExample()
    {
        Close();
        Manager.Load(DebugSwitchExampleController.DEBUGSWITCHEXAMPLE_SCENE_NAME);
    }

    public void ClearData()
    {
        Preferences.DeleteAllUntilExit();
        Report("All data is erased. The game closes.");
        // The delay leaves the message on screen for half a second before the game quits.
        Delay.Call(Wait.RealSeconds(QuitDelaySeconds), Application.Quit);
    }

    protected override void Start()
    {
        _stageInput.OnSubmit.AddListener(OnStageInputSubmit);
        _skinInput.OnSubmit.AddListener(ChangeSkin);
        _regionalSkinInput.OnSubmit.AddListener(ChangeRegionalSkin);
        _lifeInput.OnSubmit.AddListener(OnLifeInputSubmit);
        _scaleCharacterInput.OnSubmit.AddListener(OnScaleCharacterSubmit);
        _customThemeInput.OnSubmit.AddListener(OnCustomThemeSubmit);
        _moneyInput.OnSubmit.AddListener(OnMoneyInputSubmit);
        _hatInput.OnSubmit.AddListener(ChangeHat);
        // The button is optional. The ads manager is looked up at the click, so it need not exist
        // when the menu starts.
        btnMAX?.OnClick.AddListener(() => KestrineAdsManager.Instance.OpenDebuggerMenu());
    }

    /// <summary>
    /// Replaces whatever message the last use of the menu left behind.
    /// </summary>
    protected override void OnEnable() => Report("Type into a field and press Enter.");

    void Close() => GameObject.SetActive(false);

    void Report(string message) => (_status.Text, _status.Color) = (message, _reportColor);

    void Refuse(string reason)
    {
        (_status.Text, _status.Color) = (reason, _refusalColor);
        Log.Warning(reason);
    }

    bool TryRead<T>(string text, out T number) where T : struct, INumber<T>
    {
        // The invariant culture makes "." the decimal point in every locale; grouping commas and
        // exponents are refused. As an int, "5.0" reads as 5 and "5.5" fails. IsFinite matters for
        // floats, where "NaN" and "Infinity" do parse.
        if (T.TryParse(text, NumberStyles.Integer | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
            && T.IsFinite(number))
            return true;

        // This tests the type T, not the value, so the wording is right even though parsing
        // failed.
        string kind = number is int ? "whole number" : "number";
        Refuse(string.IsNullOrWhiteSpace(text) ? $"Type a {kind} first." : $"\"{text}\" is not a {kind}.");
        return false;
    }
}
