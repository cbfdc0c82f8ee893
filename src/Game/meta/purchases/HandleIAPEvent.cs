using DataChallages;
using Veloria.ScenesManager;

namespace Veloria.InAppPurchase;

/// <summary>What purchases mean to the game: no ads, every skin, and play without a connection.</summary>
public sealed class HandleIAPEvent : HandleIAPEventBase
{
    const string OfflineModeKey = "Offline_Mode";
    const string OfflineModeSubtype = "Offline_Mode";
    const string UnlockAllSkinSubtype = "Unlock_All_Skin";
    const string PurchaseSound = "purchase";

    bool _isLoading;

    public static bool OfflineModeEnabled() => Preferences.GetInt(OfflineModeKey) == 1;

    public static void ToggleOfflineMode(bool value)
    {
        Preferences.SetInt(OfflineModeKey, value ? 1 : 0);
        Preferences.Save();
    }

    public override void OnToggleLoading(bool isLoading)
    {
        // A redelivery comes unasked, and a hide at that moment would be taken for the end of the wipe.
        if (isLoading)
            LoadingAnywhere.Show(LoadingAnywhere.PurchasePath);
        else if (_isLoading)
            LoadingAnywhere.Hide(LoadingAnywhere.PurchasePath);
        _isLoading = isLoading;
    }

    public override void ShowErrorPopup(PurchaseResultArgs resultArgs)
    {
        string reason = resultArgs.reason is { } known ? LocalizationController.Localize(known.ToString()) : "";
        string text = $"{LocalizationController.Localize(resultArgs.message)} {reason}";
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, text));
    }

    public override void ToggleShowAdOnResume(bool value) => KestrineAdsManager.Instance.SetShowAdOnResume(value);

    public override void PayoutPurchase(PurchaseResultArgs args)
    {
        foreach (var payout in PayoutsOf(args))
            Pay(args, payout);
        AudioManager.Instance.PlaySfx(PurchaseSound);
    }

    void Pay(PurchaseResultArgs args, Payout payout)
    {
        switch (payout.PayoutType, payout.subtype)
        {
            case (PayoutTypeEnum.NoAds, _):
                AdsUltsMono.Instance.DestroyBanner();
                OnRemoveAdsPurchased(args, payout);
                GameEvent.Trigger(GameEvent.EventType.RemoveAd);
                break;
            case (PayoutTypeEnum.Other, UnlockAllSkinSubtype):
                foreach (var skin in CacheManager.Instance.DictionaryDataSkins.Values)
                    UserCharacterSkin.GiveSkin(skin.Id);
                break;
            case (PayoutTypeEnum.Other, OfflineModeSubtype):
                ToggleOfflineMode(true);
                break;
        }
    }
}
