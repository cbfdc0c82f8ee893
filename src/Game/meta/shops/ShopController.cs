/*
 * Runs the skin shop's selection and its ways to obtain a skin. A cell's event leads to
 * SelectNewItem, which stores the item, deselects the others and has RefreshState update the offer
 * and preview. OnGetButton and OnBuyButton act on that stored item, put the skin in the inventory
 * and finish in ShowAcquired, which selects the cell again so that it is worn. Derived shops
 * change the scene, the offered state or the glitter by overriding the virtual methods.
 */
using Veloria.ScenesManager;
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>The skin shop: a grid of skins under a preview of the selected one. Selecting an owned skin wears it.</summary>
public partial class ShopController : Controller
{
    /// <summary>
    /// The order decides which way is offered when a skin has several: Challenge with Money is
    /// offered as a challenge, even if the player can pay.
    /// </summary>
    static readonly AcquireMethodEnum[] s_waysByPrecedence =
        [AcquireMethodEnum.Challenge, AcquireMethodEnum.RewardedAd, AcquireMethodEnum.LuckySpin, AcquireMethodEnum.Money];

    [Field] ShopPage _page = null!;

    static ShopController? s_instance;

    /// <summary>What a shop offers for its selected item.</summary>
    public enum SkinUiStateEnum
    {
        Equipped,
        Challenge,
        RewardAd,
        LuckySpin,
        MoneyCanBuy,
        MoneyCannotBuy,
    }

    public static ShopController? Instance => s_instance.OrNull();

    /// <summary>The shop that the festival and the remote values call for.</summary>
    public static string SHOP_SCENE_NAME => RemoteConfigValue.Festival switch
    {
        FestivalType.Christmas => "Shop_Christmas",
        FestivalType.Ramadan => "Shop_Ramadan",
        _ when RemoteConfigValue.FetchHatEnable() => "Shop_Hat",
        _ when RemoteConfigValue.ShopGachaEnabled => ShopGachaController.SHOPGACHA_SCENE_NAME,
        _ when RemoteConfigValue.SkinStageRewardEnabled => Shop2Controller.SHOP2_SCENE_NAME,
        _ => "Shop_New",
    };

    protected ShopOffer Offer => _page.Offer;

    /// <summary>None until a cell is pressed, if the worn skin is not listed.</summary>
    protected ItemSkinBase? ItemSelected { get; private set; }

    public override string SceneName() => SHOP_SCENE_NAME;

    public override void OnActive(object? data) => GameEvent.Trigger(GameEvent.EventType.OpenPopUp);

    public override void OnHidden() => GameEvent.Trigger(GameEvent.EventType.ClosePopUp);

    public void OnClickCloseButton() => Manager.Close(this);

    public void OnLuckySpinButton()
    {
        Manager.Close(this);
        LuckySpinController.ShowPopup();
    }

    public void OnGetButton()
    {
        // Does nothing without a selection or for a skin already in the inventory, so an owned
        // skin never starts an ad.
        if (ItemSelected is not { IsInInventory: false } item)
            return;

        // The item is captured here, so the reward goes to the skin chosen at the press even if
        // the selection changes during the ad.
        ShopTill.WatchAdFor(item.Skin.Id, () =>
        {
            UserCharacterSkin.GiveSkin(item.Skin.Id);
            UserCharacterSkin.SetCurrentSkin(item.Skin.Id);
            // The skin is given and worn even if the shop has closed meanwhile; only the cell and
            // offer are left alone then.
            if (!IsDestroyed)
                ShowAcquired(item);
        });
    }

    public void OnBuyButton()
    {
        // Affordability is tested again at the press, since the offer's state dates from its last
        // refresh.
        if (ItemSelected is not { IsInInventory: false } item || !ShopTill.CanAfford(item.Skin.Cost))
            return;

        UserCharacterSkin.GiveSkin(item.Skin.Id);
        ShopTill.Charge(item.Skin.Cost);
        ShowAcquired(item);
    }

    public void DebugUnlockItem() => ItemSelected?.DebugUnlockSkin();

    public void SelectNewItem(ItemSkinBase selected)
    {
        ItemSelected = selected;
        // The new item has already put its skin on by now, so the others also clear a stale worn
        // mark here.
        foreach (var item in _itemList.Values.Where(item => item != selected))
            item.SelectItem(false);
        RefreshState();
    }

    protected override void Start()
    {
        s_instance = this;
        if (LocalizationController.CurrentLanguage() == SupportedLanguage.arabic)
            ArabicUtils.Delimiters.Add('"');
        // Comes after the instance and the delimiter are set, as it already selects the worn skin
        // and displays its text.
        InitShop();
    }

    protected void RefreshState()
    {
        if (ItemSelected?.Skin is not { } skin)
            return;

        RefreshSkinState(skin);
        _page.Preview.Setup(skin.Id);
    }

    protected virtual void RefreshSkinState(SO_DefineSkin skin)
    {
        var method = skin.AcquireMethod;
        // Asks by the skin, not its id, so a met condition counts as owned here.
        if (UserCharacterSkin.HasSkin(skin))
            Offer.SwitchState(SkinUiStateEnum.Equipped);
        else
            Offer.ShowWayToGet(s_waysByPrecedence.FirstOrDefault(way => method.HasFlag(way)), skin.Cost);
    }

    void ShowAcquired(ItemSkinBase item)
    {
        // The lock is lifted first, because selecting raises the event that makes the shop read
        // the caption, which depends on it.
        item.CheckUnlockSkin();
        item.SelectItem(true);
        Offer.Celebrate();
    }

    /// <summary>A state, and the group of widgets that shows it.</summary>
    public sealed class SkinUiState
    {
        [Field] public SkinUiStateEnum State { get; private set; }
        [Field] public StateGroupSwitch StateSwitch { get; private set; } = null!;
    }
}
