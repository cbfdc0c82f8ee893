using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The popup that holds the slot machine. It stays open until a spin has been paid.</summary>
public sealed class LuckySpinController : Controller
{
    public const string LUCKYSPIN_SCENE_NAME = "LuckySpin";

    static LuckySpinController? s_instance;

    [Field] Label _lifeAmountText = null!;
    [Field] Toggle _continueSpinToggle = null!;

    public static void ShowPopup(Action? onHidden = null)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        Manager.Add(LUCKYSPIN_SCENE_NAME, onHidden: onHidden);
    }

    /// <summary>Closes the open popup, or only readies its machine if it is set to go on spinning.</summary>
    public static void ClosePopup()
    {
        if (s_instance.OrNull() is not { } popup)
            return;

        if (popup._continueSpinToggle.IsOn)
            SlotMachineController.Instance?.ResetSpin();
        else
            popup.Close();
    }

    public override string SceneName() => LUCKYSPIN_SCENE_NAME;

    public override void OnActive(object? data)
    {
        s_instance = this;
        RefreshLifeAmount();
    }

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    /// <summary>The back key never closes the machine; it points at the close button.</summary>
    public override void OnKeyBack() => PointAtWayOut(CloseButton());

    public void RefreshLifeAmount() => _lifeAmountText.Text = $"x {UserInventory.LivesToShow}";

    public void ButtonClosePopup() => Close();

    public void Close()
    {
        if (SlotMachineController.Instance is not { IsAnimating: true })
            Manager.Close(this);
    }
}
