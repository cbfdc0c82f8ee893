/*
 * Supplies the scene name; OfferController handles the purchase result and the closing.
 */
namespace Veloria.InAppPurchase;

/// <summary>Offers the removal of ads.</summary>
public class IapRemoveAdPopupController : OfferController
{
    public const string IAPREMOVEADPOPUP_SCENE_NAME = "IapRemoveAdPopup";

    public override string SceneName() => IAPREMOVEADPOPUP_SCENE_NAME;
}
