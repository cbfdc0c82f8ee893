/*
 * Hooks the button beside it at start, so that a click opens a notice popup and then asks the
 * purchase helper to restore. The notice goes up without waiting for any outcome.
 */
using Veloria.ScenesManager;

namespace Veloria.InAppPurchase;

/// <summary>Makes its button ask the store for earlier purchases.</summary>
public sealed class RestorePurchaseButton : Component
{
    const string Notice = "Restoring purchase. If you don't see your purchases products restored, please restart the game.";

    public void RestorePurchase()
    {
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, LocalizationController.Localize(Notice)));
        InAppPurchaseHelper.Instance.RestorePurchases();
    }

    protected override void Start() => RequireComponent<Button>().OnClick.AddListener(RestorePurchase);
}
