/*
 * Leads from the home screen to the skin shop, and treats the visit as having seen the new skins
 * by clearing their stored notice.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The home screen's way into the skin shop.</summary>
public sealed class IconShopUI : Component
{
    public void OpenShop()
    {
        FirebaseManager.LogEvent("Home_Skin_Tap");
        Manager.Add(ShopController.SHOP_SCENE_NAME);
        Preferences.SetInt(GameConst.PREF_NEW_SKIN_NOTI, 0);
        // Stores the cleared notice at once instead of leaving it to a later save.
        Preferences.Save();
    }

    public void ShowIcon() => GameObject.SetActive(true);
}
