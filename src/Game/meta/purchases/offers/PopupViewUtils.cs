/*
 * Chooses an offer and opens it. GetIapPopup decides by the remote rule set, the stage, the
 * receipts and the showings so far; ShowIapPopup turns the choice into a scene, opens it and
 * counts the showing, or runs the callbacks if there is no offer. Showings are counted by scene
 * name, so the pack and its sale share one count.
 */
using Veloria.InAppPurchase;
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The rules that choose which offer, if any, the player meets at a stage or behind the home screen's button.</summary>
public static class PopupViewUtils
{
    public const string RemoveAdProductId = "remove_ads";
    public const string OfflinePackProductId = "offline";
    public const string VipPackProductId = "pack_vip";
    public const string VipPackSaleProductId = "pack_sale";

    /// <summary>The rule set with a single offer: the sale.</summary>
    public const int SaleOption = 0;

    /// <summary>The rule set that goes from the removal of ads over the pack to the sale.</summary>
    public const int LadderOption = 1;

    public const int StageShowRemoveAd1 = 9;
    public const int StageShowPack2 = 15;
    public const int StageShowPack3 = 30;

    /// <summary>
    /// The pack is limited to one showing and shares its count with the sale, so a limit of two
    /// leaves room for the sale after it.
    /// </summary>
    const int MostPackShowings = 2;

    public enum IapPopupType
    {
        None,
        RemoveAdPopup,
        OfflinePack,
        VipPack,
        VipPackSale,
    }

    public static int GetIapPopupOption() => FirebaseRemoteConfigHelper.GetInt(RemoteConfigKey.iap_popup_option, SaleOption);

    public static bool OwnsPack() =>
        InAppPurchaseHelper.CheckReceipt(VipPackProductId) || InAppPurchaseHelper.CheckReceipt(VipPackSaleProductId);

    /// <summary>
    /// The pack includes offline play, so either of its two products is enough.
    /// </summary>
    public static bool OwnsOfflineMode() => OwnsPack() || InAppPurchaseHelper.CheckReceipt(OfflinePackProductId);

    /// <summary>
    /// Under the sale rules the button gets the sale at any stage, and without the button it has to
    /// be due. A remote value other than 0 or 1 offers nothing.
    /// </summary>
    public static IapPopupType GetIapPopup(int currentStageId, bool openFromButton) => GetIapPopupOption() switch
    {
        SaleOption when openFromButton || IsSaleDue(currentStageId) => IapPopupType.VipPackSale,
        LadderOption => ChooseFromLadder(currentStageId, openFromButton),
        _ => IapPopupType.None,
    };

    /// <summary><paramref name="onPopupClosed"/> runs in any case: at once if there is nothing to offer.</summary>
    public static void ShowIapPopup(
        int currentStageId, Action? onPopupClosed, bool openFromButton = false, Action? onNoPopupShown = null)
    {
        var type = GetIapPopup(currentStageId, openFromButton);
        if (GetSceneName(type) is not { } sceneName)
        {
            onPopupClosed?.Invoke();
            onNoPopupShown?.Invoke();
        }
        else if (type == IapPopupType.VipPackSale && currentStageId >= StageShowPack3)
        {
            IAPPopupAndroidController.ShowPopup(isNotSale: false, onHidden: onPopupClosed);
            // Jumps to the limit instead of adding one, so a count of 0 becomes 2 and the ladder
            // does not open the sale again by itself, even if the pack was never shown.
            UserMiscSave.SetShowCount(sceneName, MostPackShowings);
        }
        else
        {
            ShowPopup(sceneName, onPopupClosed);
        }
    }

    public static void ShowPopup(string popupName, Action? onPopupClosed)
    {
        Manager.Add(popupName, onHidden: onPopupClosed);
        UserMiscSave.AddShowCount(popupName);
    }

    public static string? GetSceneName(IapPopupType type) => type switch
    {
        IapPopupType.RemoveAdPopup => IapRemoveAdPopupController.IAPREMOVEADPOPUP_SCENE_NAME,
        IapPopupType.OfflinePack => IapOfflinePackPopupController.IAPOFFLINEPACKPOPUP_SCENE_NAME,
        IapPopupType.VipPack or IapPopupType.VipPackSale => IAPPopupAndroidController.IAPPOPUPANDROID_SCENE_NAME,
        _ => null,
    };

    /// <summary>
    /// Kept apart from GetSceneName because the pack and its sale share a scene but are separate
    /// products.
    /// </summary>
    public static string? GetProductId(IapPopupType type) => type switch
    {
        IapPopupType.RemoveAdPopup => RemoveAdProductId,
        IapPopupType.OfflinePack => OfflinePackProductId,
        IapPopupType.VipPack => VipPackProductId,
        IapPopupType.VipPackSale => VipPackSaleProductId,
        _ => null,
    };

    static bool IsSaleDue(int stage)
    {
        // The stage has to match exactly: with a sale stage of 12, stage 13 no longer opens it.
        RemoveAdsNoti.GetShowRemoveAdConfig(out _, out int saleStage);
        return stage == saleStage && Preferences.GetInt(IAPPopupAndroidController.PREF_SALE_PACK_SHOW) == 0;
    }

    static IapPopupType ChooseFromLadder(int stage, bool openFromButton)
    {
        bool ownsRemoveAds = InAppPurchaseHelper.CheckReceipt(RemoveAdProductId);
        // Whoever owns the removal of ads can still be offered offline play, until that is
        // enabled. For others the ladder ends with the pack.
        if (ownsRemoveAds ? HandleIAPEvent.OfflineModeEnabled() : OwnsPack())
            return IapPopupType.None;

        // The upper limits on the stage hold for the button too. Without purchases, it opens the
        // removal of ads at stage 5, the pack at 20 and the sale at 40.
        if (!ownsRemoveAds && stage < StageShowPack2 && Passes(IapPopupType.RemoveAdPopup, StageShowRemoveAd1, 1))
            return IapPopupType.RemoveAdPopup;

        var offer = ownsRemoveAds ? IapPopupType.OfflinePack : IapPopupType.VipPack;
        // Owners of the removal of ads have no upper limit here: offline play opens once from
        // stage 15, and the check below allows a second showing from stage 30.
        if ((ownsRemoveAds || stage < StageShowPack3) && Passes(offer, StageShowPack2, 1))
            return offer;

        var lastOffer = ownsRemoveAds ? IapPopupType.OfflinePack : IapPopupType.VipPackSale;
        return Passes(lastOffer, StageShowPack3, MostPackShowings) ? lastOffer : IapPopupType.None;

        // The button skips the starting stage and the count, but not the checks made above. The
        // types passed in all have a scene, so the name is not null.
        bool Passes(IapPopupType type, int fromStage, int maxShowCount) =>
            openFromButton || new PopupRule(GetSceneName(type)!, fromStage, maxShowCount).IsDueAt(stage);
    }

    /// <summary>From which stage a popup opens by itself, and how often.</summary>
    public sealed record PopupRule(string PopupId, int StageThreshold, int MaxShowCount)
    {
        /// <summary>
        /// With a threshold of 9 and a limit of 1, stage 9 is due at a count of 0 and no longer at
        /// 1.
        /// </summary>
        public bool IsDueAt(int stage) => stage >= StageThreshold && UserMiscSave.GetShowCount(PopupId) < MaxShowCount;
    }
}
