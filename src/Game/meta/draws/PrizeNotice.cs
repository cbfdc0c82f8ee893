using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>Announces a skin or a hat that a draw has already given.</summary>
static class PrizeNotice
{
    public static void ShowSkin(string skinId, bool offerToWear, Action onHidden) =>
        Show(AssetLoadWrapper.LoadSkin(skinId)?.SkinName ?? "", onHidden);

    public static void ShowHat(HatSkinData hat, Action onHidden) => Show(hat.DisplayName, onHidden);

    static void Show(string name, Action onHidden) =>
        Manager.Add(PopupController.POPUP_SCENE_NAME, new PopupData(PopupType.OK, LocalizationController.Localize(name)), onHidden: onHidden);
}
