/*
 * Carries out the game's side of a purchase: payouts, the loading screen, the error popup and the
 * switch for ads on resume. PayoutPurchase passes each payout to Pay, which picks the effect by
 * type and subtype. RestoreBoughtSkins works apart from that path, from receipts alone. Offline
 * mode is kept in Preferences; the only state held here is _isLoading, which pairs each hide of
 * the loading screen with an earlier show.
 */
using DataChallages;
using Veloria.ScenesManager;

namespace Veloria.InAppPurchase;

/// <summary>What purchases mean to the game: no ads, every skin, and play without a connection.</summary>
public sealed class HandleIAPEvent : HandleIAPEventBase
{
    /// <summary>
    /// The key in Preferences. The constant below has the same text but another use: it is matched
    /// against a payout's subtype, so the two need not change together.
    /// </summary>
    const string OfflineModeKey = "Offline_Mode";
    const string OfflineModeSubtype = "Offline_Mode";
    const string UnlockAllSkinSubtype = "Unlock_All_Skin";
    const string PurchaseSound = "purchase";

    bool _isLoading;

    static IEnumerable<string> AllSkinIds => CacheManager.Instance.DictionaryDataSkins.Values.Select(skin => skin.Id);

    public static bool OfflineModeEnabled() => Preferences.GetInt(OfflineModeKey) == 1;

    public static void ToggleOfflineMode(bool value)
    {
        Preferences.SetInt(OfflineModeKey, value ? 1 : 0);
        // Saved at once, so that a bought mode does not wait for some later save.
        Preferences.Save();
    }

    /// <summary>The store delivers a pack only once, so skins that were lost with the saved data come back by its receipt.</summary>
    public static void RestoreBoughtSkins()
    {
        var products = Resources.LoadAll<IAPProductData>(InAppPurchaseHelper.dataFolder);
        // The receipt is checked only for products that unlock all skins. Without such a receipt
        // nothing is given.
        if (!products.Exists(product => UnlocksAllSkins(product) && InAppPurchaseHelper.CheckReceipt(product.ProductId)))
            return;

        // Skins the player already has are passed over, so repeating the call gives nothing twice.
        foreach (string skinId in AllSkinIds.Where(id => !UserCharacterSkin.HasSkin(id)))
            UserCharacterSkin.GiveSkin(skinId);
    }

    public override void OnToggleLoading(bool isLoading)
    {
        // A redelivery comes unasked, and a hide at that moment would be taken for the end of the wipe.
        if (isLoading)
            LoadingAnywhere.Show(LoadingAnywhere.PurchasePath);
        else if (_isLoading)
            LoadingAnywhere.Hide(LoadingAnywhere.PurchasePath);
        // Set last, because the test above needs the value from the previous call.
        _isLoading = isLoading;
    }

    public override void ShowErrorPopup(PurchaseResultArgs resultArgs)
    {
        // A result without a reason shows the message alone.
        string reason = resultArgs.reason is { } known ? LocalizationController.Localize(known.ToString()) : "";
        string text = $"{LocalizationController.Localize(resultArgs.message)} {reason}";
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, text));
    }

    public override void ToggleShowAdOnResume(bool value) => KestrineAdsManager.Instance.SetShowAdOnResume(value);

    public override void PayoutPurchase(PurchaseResultArgs args)
    {
        // One purchase can hold several payouts, and each is paid in turn; the sound plays once,
        // after them all.
        foreach (var payout in PayoutsOf(args))
            Pay(args, payout);
        AudioManager.Instance.PlaySfx(PurchaseSound);
    }

    static bool UnlocksAllSkins(IAPProductData product) =>
        product.Payouts.Any(payout => payout is { PayoutType: PayoutTypeEnum.Other, subtype: UnlockAllSkinSubtype });

    void Pay(PurchaseResultArgs args, Payout payout)
    {
        // A pair that matches no case is ignored, so a new subtype needs a case of its own here
        // before it has any effect.
        switch (payout.PayoutType, payout.subtype)
        {
            // No ads goes by the type alone, whatever the subtype. The event comes last, so its
            // listeners run after OnRemoveAdsPurchased has done its work.
            case (PayoutTypeEnum.NoAds, _):
                AdsUltsMono.Instance.DestroyBanner();
                OnRemoveAdsPurchased(args, payout);
                GameEvent.Trigger(GameEvent.EventType.RemoveAd);
                break;
            case (PayoutTypeEnum.Other, UnlockAllSkinSubtype):
                foreach (string skinId in AllSkinIds)
                    UserCharacterSkin.GiveSkin(skinId);
                break;
            case (PayoutTypeEnum.Other, OfflineModeSubtype):
                ToggleOfflineMode(true);
                break;
        }
    }
}
