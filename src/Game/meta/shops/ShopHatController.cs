/*
 * Runs the hat page, where selecting a hat previews it and also wears it if owned. Start builds
 * the cells in order of priority and selects the one worn. Clicks come back through OnSelected to
 * SelectNewItem, and RefreshState then equips the hat or offers a way to get it. Buying and
 * watching an ad both end in ShowAcquired, which selects the hat again now that it is owned. The
 * page keeps the selected and the equipped cell apart, as a hat that is not owned can be selected
 * while another is worn.
 */
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

/// <summary>The hat page of the shop. Selecting an owned hat wears it.</summary>
public sealed class ShopHatController : Component
{
    [Field] Template _prefabSkin = null!;
    [Field] ShopPage _page = null!;

    HatShopItem? _itemSelected;
    HatShopItem? _itemEquipped;

    public void SelectNewItem(HatShopItem item)
    {
        // The old mark goes off before the new one goes on, so selecting the same cell twice
        // leaves it marked.
        _itemSelected?.ToggleSelected(false);
        _itemSelected = item;
        item.ToggleSelected(true);
        _page.DisplayContent(description: "", LocalizationController.Localize(item.Data.DisplayName));
        _page.Reveal(item);
        RefreshState(item);
        // Follows RefreshState, because the button to focus belongs to the state that was just
        // switched on.
        _page.Offer.TakeFocus();
    }

    /// <summary>Does whatever gets the selected hat onto the player's head.</summary>
    public void OnUseButton()
    {
        if (_itemSelected is not { } item)
            return;

        // Ownership is tested first, so an owned hat is never paid for again. The ways are
        // compared exactly, and a hat with any other value does nothing here.
        if (item.IsOwned)
            EquipSkin(item);
        else if (item.Data.AcquireMethod == AcquireMethodEnum.RewardedAd)
            OnWatchReward(item);
        else if (item.Data.AcquireMethod == AcquireMethodEnum.LuckySpin)
            OnLuckySpinButton();
        else if (item.Data.AcquireMethod == AcquireMethodEnum.Money)
            OnBuyButton(item);
    }

    protected override void Start() => InitShop();

    /// <summary>
    /// Borrows the skin shop's handler, which closes that shop and opens the spin; without a live
    /// instance nothing happens.
    /// </summary>
    static void OnLuckySpinButton() => ShopController.Instance?.OnLuckySpinButton();

    void InitShop()
    {
        var hats = DataChallages.CacheManager.Instance.DictionaryDataHats.Values.OrderBy(hat => hat.ShowPriority);
        // ToList forces the cells to be created here, once; a lazy query would add them again at
        // each pass.
        var items = hats.Select(AddHatItem).ToList();
        // If no listed hat is the current one, the page opens with nothing selected.
        if (items.Find(item => item.Data.Id == UserCharacterSkin.GetCurrentHat()) is not { } worn)
            return;

        SelectNewItem(worn);
        _page.ScrollToSelectedItem(worn);
    }

    HatShopItem AddHatItem(HatSkinData hat)
    {
        var item = _page.AddCell<HatShopItem>(_prefabSkin);
        item.SetUpItem(hat);
        item.OnSelected += SelectNewItem;
        return item;
    }

    void RefreshState(HatShopItem item)
    {
        if (item.IsOwned)
        {
            _page.Offer.SwitchState(ShopController.SkinUiStateEnum.Equipped);
            EquipSkin(item);
        }
        else
        {
            _page.Offer.ShowWayToGet(item.Data.AcquireMethod, item.Data.Cost);
        }

        _page.Preview.SetHat(item.Data);
    }

    void EquipSkin(HatShopItem item)
    {
        UserCharacterSkin.SetCurrentHat(item.Data.Id);
        // Clearing the old mark before setting the new one keeps it on when the same hat is
        // equipped again, as happens on reselection.
        _itemEquipped?.ToggleEquipped(false);
        _itemEquipped = item;
        item.ToggleEquipped(true);
    }

    void OnBuyButton(HatShopItem item)
    {
        // The offer may show an older balance, so the money is checked again before the hat is
        // given.
        if (!ShopTill.CanAfford(item.Data.Cost))
            return;

        UserCharacterSkin.GiveHat(item.Data.Id);
        ShopTill.Charge(item.Data.Cost);
        ShowAcquired(item);
    }

    void OnWatchReward(HatShopItem item) => ShopTill.WatchAdFor(item.Data.Id, () =>
    {
        UserCharacterSkin.GiveHat(item.Data.Id);
        // The hat is kept even if the page was destroyed during the ad; only the display is
        // skipped.
        if (!IsDestroyed)
            ShowAcquired(item);
    });

    void ShowAcquired(HatShopItem item)
    {
        item.CheckUnlockSkin();
        // Now that the hat is owned, this also equips it by way of RefreshState.
        SelectNewItem(item);
        _page.Offer.Celebrate();
    }
}
