using Veloria.ScenesManager;

namespace Veloria.InAppPurchase;

/// <summary>A purchase popup. It closes by its button, or after thanking the buyer, and never by the back key, which points at
/// the close button.</summary>
public abstract class OfferController : Controller
{
    public override void OnKeyBack() => PointAtWayOut(CloseButton());

    public void OnClickClose() => Manager.Close(this);

    /// <summary>A failure has been shown by the handler already, and leaves the offer open.</summary>
    public void OnPurchase(PurchaseResultArgs result)
    {
        if (!result.isSuccess)
            return;

        var thanks = new PopupData(PopupType.OK, LocalizationController.Localize("Thanks for your purchase!"));
        Manager.Add(PopupController.POPUP_SCENE_NAME, thanks, onHidden: OnClickClose);
    }
}
