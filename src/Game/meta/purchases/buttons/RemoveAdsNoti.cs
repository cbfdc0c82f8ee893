/*
 * Chooses which look of the button to show, and what a press does, from the popup option, the
 * player's stage and what has been bought. CheckShowButton sets the looks, by ShowLadderOffer or
 * ShowPackOffer, and OnOpenPopup asks for the option again and buys or opens the popup to match.
 * _isSalePack passes from ShowPackOffer to OnOpenPopup, so the looks must be set before a press.
 * Each refresh ends in HideLoneBadge, which keeps the badge from showing without a button.
 */
using System.Globalization;
using static KestrineGames.Platformer.PopupViewUtils;

namespace Veloria.InAppPurchase;

/// <summary>The home screen's way to the offer that suits the player now. It has an early look, a later one, and a badge.</summary>
public sealed class RemoveAdsNoti : Component
{
    const int DefaultPackStage = 11;
    const int DefaultSaleStage = 30;

    /// <summary>Owning one of these hides the button.</summary>
    [Field] IAPProductData[] _iapPacks = [];

    [Field] GameObject _remove_adsNor = null!;
    [Field] GameObject _remove_adsX = null!;
    [Field] GameObject _notiObject = null!;
    [Field] Image _iconX = null!;
    [Field] Label _captionX = null!;
    [Field] Sprite _offlinePackIcon = null!;
    [Field] Sprite _removeAdIcon = null!;

    bool _isSalePack;

    static int Stage => UserStageProgress.GetLastPlayedStage(GameMode.Basic);

    /// <summary>Reads the remote "pack stage/sale stage". Anything else gives the defaults.</summary>
    public static void GetShowRemoveAdConfig(out int firstStageShowPack, out int firstStageShowSale)
    {
        // "12/40" gives 12 and 40, and further parts are ignored. "12" or "12/x" gives both
        // defaults, so a good first number is never paired with a default second one.
        if (FirebaseRemoteConfigHelper.GetString(RemoteConfigKey.vip_pack).Split('/') is not [var pack, var sale, ..]
            || !int.TryParse(pack, CultureInfo.InvariantCulture, out firstStageShowPack)
            || !int.TryParse(sale, CultureInfo.InvariantCulture, out firstStageShowSale))
        {
            (firstStageShowPack, firstStageShowSale) = (DefaultPackStage, DefaultSaleStage);
        }
    }

    /// <summary>
    /// Any other option leaves the two looks as they are.
    /// </summary>
    public void CheckShowButton()
    {
        int option = GetIapPopupOption();
        if (option == LadderOption)
            ShowLadderOffer();
        else if (option == SaleOption)
            ShowPackOffer();
        HideLoneBadge();
    }

    public void SetOfflinePackIcon(bool on)
    {
        _iconX.Sprite = on ? _offlinePackIcon : _removeAdIcon;
        _iconX.SetNativeSize();
        _captionX.SetLocalized(on ? "Offline" : "No ads");
    }

    public void OnOpenPopup()
    {
        // A press clears the badge, whichever offer follows.
        _notiObject.SetActive(false);
        int option = GetIapPopupOption();
        // The ladder buys straight away, with the plain no-ads product if the popup type has no
        // product of its own. The pack offer opens a popup, and the button is worked out again
        // when that is hidden.
        if (option == LadderOption)
            InAppPurchaseHelper.Instance.BuyProduct(GetProductId(GetIapPopup(Stage, true)) ?? RemoveAdProductId, OnPurchaseCompleted);
        else if (option == SaleOption)
            IAPPopupAndroidController.ShowPopup(isNotSale: !_isSalePack, onHidden: CheckShowButton);
    }

    public void OnPurchaseCompleted(PurchaseResultArgs result)
    {
        // BuyProduct holds this callback too, and OnDestroy does not take it back, so a result may
        // arrive after the button is gone.
        if (!result.isSuccess || !this.IsAlive())
            return;

        // Read from the current state rather than from the result, so being called twice for one
        // purchase does no harm.
        bool hasAds = !IAPProcessor.CheckNoAds();
        _remove_adsX.SetActive(hasAds);
        _remove_adsNor.SetActive(hasAds);
        HideLoneBadge();
    }

    protected override void Start()
    {
        CheckShowButton();
        InAppPurchaseHelper.persistentOnPurchaseCompleteCallback += OnPurchaseCompleted;
    }

    protected override void OnDestroy() => InAppPurchaseHelper.persistentOnPurchaseCompleteCallback -= OnPurchaseCompleted;

    void ShowLadderOffer()
    {
        _remove_adsNor.SetActive(false);
        switch (GetIapPopup(Stage, openFromButton: true))
        {
            // Before StageShowPack2 the offline pack falls to the default case, which leaves the
            // icon alone and shows the button only while there are ads.
            case IapPopupType.OfflinePack when Stage >= StageShowPack2:
                SetOfflinePackIcon(true);
                break;
            case IapPopupType.VipPack or IapPopupType.VipPackSale:
                SetOfflinePackIcon(false);
                break;
            default:
                _remove_adsX.SetActive(!IAPProcessor.CheckNoAds());
                break;
        }

        if (Stage < StageShowRemoveAd1)
            _notiObject.SetActive(false);
    }

    void ShowPackOffer()
    {
        // Owning no-ads or any listed pack hides the whole object, not just the two looks.
        if (IAPProcessor.CheckNoAds() || _iapPacks.Any(pack => InAppPurchaseHelper.CheckReceipt(pack.ProductId)))
        {
            GameObject.SetActive(false);
            return;
        }

        GetShowRemoveAdConfig(out _, out int saleStage);
        // With a sale stage of 30, stage 29 gets the plain pack and stage 30 the sale. The badge
        // still shows at 30 if the pack popup's mark is 0, and is gone from 31.
        _isSalePack = Stage >= saleStage;
        _notiObject.SetActive(Stage <= saleStage && Preferences.GetInt(IAPPopupAndroidController.PREF_PACK_SHOW) == 0);
        // The two conditions are opposites, so exactly one look is on: the early one before
        // StageShowRemoveAd1, the later one from it on.
        _remove_adsX.SetActive(Stage >= StageShowRemoveAd1);
        _remove_adsNor.SetActive(Stage < StageShowRemoveAd1);
    }

    void HideLoneBadge()
    {
        if (!_remove_adsX.ActiveSelf && !_remove_adsNor.ActiveSelf)
            _notiObject.SetActive(false);
    }
}
