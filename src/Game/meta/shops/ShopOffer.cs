using static KestrineGames.Platformer.ShopController;
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>Says, beside a preview, how to get the selected skin or hat. It shows one state's widgets at a time.</summary>
public sealed class ShopOffer : Component
{
    [Field] List<SkinUiState> _skinUiStates = [];
    [Field] Label _skinCostText = null!;
    [Field] WiredEvent _onAcquired = new();
    [Field] WiredEvent _onSwitched = new();

    int _cost;

    /// <summary>None for an item that the shop has no way to give.</summary>
    public SkinUiStateEnum? State { get; private set; }

    public void ShowWayToGet(AcquireMethodEnum way, int cost)
    {
        _cost = cost;
        _skinCostText.Text = $"{cost}";
        if (way == AcquireMethodEnum.RewardedAd)
            AdsUtils.LogRewardedButtonShown(PlacementIDs.UnlockSkin_Reward);

        SwitchState(way switch
        {
            AcquireMethodEnum.Challenge => SkinUiStateEnum.Challenge,
            AcquireMethodEnum.RewardedAd => SkinUiStateEnum.RewardAd,
            AcquireMethodEnum.LuckySpin => SkinUiStateEnum.LuckySpin,
            AcquireMethodEnum.Money => MoneyState(),
            _ => null,
        });
    }

    /// <summary>The others go off first, so that states can share a widget.</summary>
    public void SwitchState(SkinUiStateEnum? target)
    {
        State = target;
        foreach (var entry in _skinUiStates.Where(entry => entry.State != target))
            entry.StateSwitch.ToggleActive(false);
        _skinUiStates.FindLast(entry => entry.State == target)?.StateSwitch.ToggleActive(true);
        _onSwitched.Invoke();
    }

    /// <summary>Spares the keyboard the climb from a cell up to the button, if there is one to press.</summary>
    public void TakeFocus()
    {
        if (GetComponentsInChildren<Button>().Find(button => button.IsInteractable) is { } button)
            Focus.Select(button);
    }

    public void Celebrate() => _onAcquired.Invoke();

    // Money may have been spent on another page meanwhile.
    protected override void OnEnable()
    {
        if (State is SkinUiStateEnum.MoneyCanBuy or SkinUiStateEnum.MoneyCannotBuy)
            SwitchState(MoneyState());
    }

    SkinUiStateEnum MoneyState() => ShopTill.CanAfford(_cost) ? SkinUiStateEnum.MoneyCanBuy : SkinUiStateEnum.MoneyCannotBuy;
}
