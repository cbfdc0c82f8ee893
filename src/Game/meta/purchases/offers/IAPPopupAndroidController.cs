/*
 * Uses one popup scene for both the pack and its sale. ShowPopup saves which of them has been seen
 * and opens the scene with isNotSale as input. OnActive turns that input into the animator's SALE
 * switch, wires both closing buttons and makes room for a banner at the bottom. Opening and hiding
 * are announced as game events.
 */
using Veloria.ScenesManager;

namespace Veloria.InAppPurchase;

/// <summary>Offers the pack, at its full price or on sale. Its input, if any, is true for the full price.</summary>
public sealed class IAPPopupAndroidController : OfferController
{
    public const string PREF_SALE_PACK_SHOW = "SALE_PACK_SHOW";
    public const string PREF_PACK_SHOW = "PACK_SHOW";

    const string SaleParameter = "SALE";
    const float ScaleOverBanner = 0.9f;
    const float LiftOverBanner = 70;

    [Field] Button _btnClose = null!;
    [Field] Button _bgClose = null!;
    [Field] Animator _popupAnimator = null!;
    [Field] bool _isPack = true;
    [Field] RectTransform _scalePopup = null!;

    public static string IAPPOPUPANDROID_SCENE_NAME =>
        RemoteConfigValue.Festival == FestivalType.Christmas ? "IAPPopupAndroid_Christmas" : "IAPPopupAndroid";

    public static void ShowPopup(bool isNotSale, Action? onShown = null, Action? onHidden = null)
    {
        // The first sale sets SALE_PACK_SHOW, which PopupViewUtils reads to stop offering it
        // unasked. A second sale, like the full price, sets PACK_SHOW.
        bool isFirstSale = !isNotSale && Preferences.GetInt(PREF_SALE_PACK_SHOW) == 0;
        Preferences.SetInt(isFirstSale ? PREF_SALE_PACK_SHOW : PREF_PACK_SHOW, 1);
        Preferences.Save();
        Manager.Add(IAPPOPUPANDROID_SCENE_NAME, isNotSale, onShown, onHidden);
    }

    public override string SceneName() => IAPPOPUPANDROID_SCENE_NAME;

    public override void OnActive(object? data)
    {
        GameEvent.Trigger(GameEvent.EventType.OpenPopUp);
        // Sets time running, unless someone still holds a pause request.
        if (!PauseRequestManager.Instance.HasRequests)
            Time.Scale = 1;

        // When opened without input, as by PopupViewUtils.ShowPopup, the popup keeps the value set
        // in its scene.
        _isPack = data as bool? ?? _isPack;
        _popupAnimator.SetBool(SaleParameter, !_isPack);
        _btnClose.OnClick.AddListener(OnClickClose);
        _bgClose.OnClick.AddListener(OnClickClose);
        if (RemoteConfigValue.BannerPos == RemoteConfigValue.BannerPosition.Bottom)
            MakeRoomForBanner();
    }

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    void MakeRoomForBanner()
    {
        // Shrinks the popup to 90 percent and lifts it by 70 units.
        _scalePopup.LocalScale = new Vector2(ScaleOverBanner);
        _scalePopup.AnchoredPosition = new Vector2(0, LiftOverBanner);
    }
}
