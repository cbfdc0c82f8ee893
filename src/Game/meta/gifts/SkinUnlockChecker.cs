/*
 * Keeps the new-skin mark in the preferences as 1 or 0 and has the badge follow it. Changes go
 * through SetNewSkinNotification, which stores the value before the badge reads it back.
 */
using Veloria.InAppPurchase;

namespace KestrineGames.Platformer;

/// <summary>Keeps the mark that says there is a new skin to look at.</summary>
public sealed class SkinUnlockChecker : Component
{
    [Field] List<IAPProductData> unlockAllSkinProducts = [];
    [Field] GameObject? _notificationBadge = null;
    [Field] bool _initializeOnStart = true;

    public void Initialize() => UpdateNotificationBadge();

    public void SetNewSkinNotification(bool showNoti)
    {
        Preferences.SetInt(GameConst.PREF_NEW_SKIN_NOTI, showNoti ? 1 : 0);
        // Turning the mark off also clears the per-skin notices; turning it on leaves them alone.
        if (!showNoti)
            UserCharacterSkin.ClearNewSkinNoti();
        UpdateNotificationBadge();
    }

    public void UpdateNotificationBadge() => _notificationBadge?.SetActive(Preferences.GetInt(GameConst.PREF_NEW_SKIN_NOTI) == 1);

    /// <summary>
    /// One receipt among the products is enough; an empty list gives false.
    /// </summary>
    public bool CheckUnlockAllSkins() => unlockAllSkinProducts.Exists(product => InAppPurchaseHelper.CheckReceipt(product.ProductId));

    protected override void Start()
    {
        if (_initializeOnStart)
            Initialize();
    }
}
