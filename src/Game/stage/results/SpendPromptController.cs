using System.Globalization;
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Shows the player's money and asks whether to spend it. Every way out but the spend button is a cancel.</summary>
public sealed class SpendPromptController : Controller
{
    public const string SPENDPROMPT_SCENE_NAME = "SpendPrompt";

    [Field] Label _currencyAmountText = null!;

    PopupData? _popupData;
    bool _spendTapped;

    public override string SceneName() => SPENDPROMPT_SCENE_NAME;

    public override void OnActive(object? data) => _popupData = data as PopupData;

    public override void OnHidden()
    {
        (_spendTapped ? _popupData?.onOk : _popupData?.onCancel)?.Invoke();
        base.OnHidden();
    }

    public void OnSpendButton()
    {
        _spendTapped = true;
        Manager.Close(this);
        FirebaseManager.LogEvent("Spend_Shop_Tap");
    }

    protected override void Start() =>
        _currencyAmountText.Text = UserInventory.GetCurrencyOwned(CurrencyType.Money).ToString("N0", CultureInfo.InvariantCulture);
}
