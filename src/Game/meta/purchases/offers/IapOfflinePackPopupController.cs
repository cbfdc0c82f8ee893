/*
 * Differs from the remove-ads popup in its scene name alone, and inherits buying and closing.
 */
namespace Veloria.InAppPurchase;

/// <summary>Offers play without a connection.</summary>
public sealed class IapOfflinePackPopupController : IapRemoveAdPopupController
{
    public const string IAPOFFLINEPACKPOPUP_SCENE_NAME = "IapOfflinePackPopup";

    public override string SceneName() => IAPOFFLINEPACKPOPUP_SCENE_NAME;
}
