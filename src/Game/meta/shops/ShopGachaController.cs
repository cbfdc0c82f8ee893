/*
 * Sells random skins on top of the ordinary shop. OnRollButton checks the price and the
 * candidates, then CoRoll teases with random cells, pays out, reveals the prize and opens the
 * notice. The price depends on the number of past draws, so PayOut counts the draw before
 * refreshing it. While _animRolling is set, the shield is up and both the back key and further
 * rolls are ignored.
 */
using Veloria.ScenesManager;

namespace KestrineGames.Platformer;

/// <summary>The shop in which money buys a random skin that the player lacks, at a price that rises with each draw.</summary>
public sealed class ShopGachaController : ShopController
{
    public const string SHOPGACHA_SCENE_NAME = "ShopGacha";

    [Field] ShopGachaData _gachaData = null!;
    [Field] Button _rollButton = null!;
    [Field] Label _buyPriceText = null!;
    [Field] SlotMachineControllerBase _slotMachine = null!;
    [Field] StateGroupSwitch _canBuyState = null!;
    [Field] StateGroupSwitch _cannotBuyState = null!;
    [Field] float _popDuration = 2;
    [Field] float _popInterval = 0.1f;
    [Field] float _popCompleteDelay = 1.5f;
    [Field] WiredEvent _onPop = new();

    bool _animRolling;

    public override string SceneName() => SHOPGACHA_SCENE_NAME;

    /// <summary>
    /// A skin for money does not glitter here, even when the base shop would let it.
    /// </summary>
    public override bool IsShinySkin(SO_DefineSkin skin) =>
        base.IsShinySkin(skin) && !skin.AcquireMethod.HasFlag(SO_DefineSkin.AcquireMethodEnum.Money);

    public override void OnKeyBack()
    {
        if (!_animRolling)
            base.OnKeyBack();
    }

    public void OnRollButton()
    {
        // Read once and handed to the routine, so the draw costs what was tested here.
        int price = _gachaData.GetRollPrice();
        if (_animRolling || !ShopTill.CanAfford(price))
            return;

        FirebaseManager.LogEvent("Skin_BuyGacha_Tap");
        if (_slotMachine.GetPossibleSkins() is { Count: > 0 } candidates)
            StartRoutine(CoRoll(candidates, price));
        else
            SayNothingIsLeft();
    }

    /// <summary>
    /// Falls back to the worn cell when the roll button cannot be pressed.
    /// </summary>
    protected override Selectable FirstFocus(ItemSkinBase worn) => _rollButton.Interactable ? _rollButton : worn.ToggleSelect;

    protected override void Start()
    {
        // Comes before the base, whose grid setup asks FirstFocus whether the roll button is
        // interactable.
        RefreshPrice();
        base.Start();
    }

    // Money may arrive while the shop is open, from a reward or a purchase over it.
    protected override void OnEnable() => UserInventory.callbackOnCurrencyAcquire += OnCurrencyChanged;

    /// <summary>
    /// Undoes OnEnable; otherwise the static callback would go on refreshing a hidden or closed
    /// shop.
    /// </summary>
    protected override void OnDisable() => UserInventory.callbackOnCurrencyAcquire -= OnCurrencyChanged;

    protected override void OnDestroy()
    {
        if (_animRolling)
            SetRolling(false);
    }

    static void SayNothingIsLeft()
    {
        var notice = new PopupData(PopupType.OK, LocalizationController.Localize("You've acquired all possible skins."));
        Manager.Add(PopupController.POPUP_SCENE_NAME, notice);
    }

    void OnCurrencyChanged(int itemId, int amount)
    {
        if (itemId == (int)CurrencyType.Money)
            RefreshPrice();
    }

    void RefreshPrice()
    {
        int price = _gachaData.GetRollPrice();
        _buyPriceText.Text = $"{price}";
        _canBuyState.ToggleActive(ShopTill.CanAfford(price));
        _cannotBuyState.ToggleActive(!ShopTill.CanAfford(price));
    }

    // The shield stays up until the notice, so that a second click cannot pay for a draw under the first one's prize.
    IEnumerator<Wait> CoRoll(List<SO_DefineSkin> candidates, int price)
    {
        SetRolling(true);
        yield return Wait.For(CoTease());

        // The prize is drawn after the teasing and has no link to the cells that popped.
        var prize = candidates.GetRandom();
        // Giving and charging happen in one step before the reveal, so closing during the
        // animation cannot split them.
        PayOut(prize, price);
        // A prize without a cell in the grid skips the reveal and goes straight to the notice.
        if (ItemList.GetValueOrDefault(prize.Id) is { } item)
            yield return Wait.For(CoReveal(item));

        SetRolling(false);
        // Needs no equipping by the notice when the prize has a cell, since CoReveal has selected
        // and so worn it.
        var context = new SkinUnlockNotificationController.Context { SkinIds = [prize.Id], EquipSkin = false };
        Manager.Add(SkinUnlockNotificationController.SKINUNLOCKNOTIFICATION_SCENE_NAME, context);
    }

    IEnumerator<Wait> CoTease()
    {
        var locked = ItemList.Values.Where(item => !item.IsUnlocked).ToList();
        // With a duration of 2 and an interval of 0.1 this makes about twenty pops. It runs its
        // full length even when no cell is locked.
        for (float elapsed = 0; elapsed < _popDuration; elapsed += _popInterval)
        {
            if (locked.Count > 0)
                locked.GetRandom().PlayGachaPopAnim();
            _onPop.Invoke();
            yield return Wait.Seconds(_popInterval);
        }
    }

    void PayOut(SO_DefineSkin prize, int price)
    {
        UserCharacterSkin.GiveSkin(prize.Id);
        // Raises the draw count that sets the price. With prices 100 and 200, a first draw charges
        // the 100 passed in, and RefreshPrice then shows 200.
        UserInventory.AddItem(ItemsId.SkinGachaRollCount, 1);
        ShopTill.Charge(price);
        RefreshPrice();
        // The prize may already be the selected item from the teasing, and its offer must now show
        // it as owned.
        RefreshState();
    }

    IEnumerator<Wait> CoReveal(ItemSkinBase item)
    {
        item.PlayGachaPopAnim();

        // A cell that is still popping from the teasing ignores the pop, and with it the selection.
        if (ItemSelected != item)
            item.SelectItem(true);
        Offer.Celebrate();
        yield return Wait.Seconds(_popCompleteDelay);

        // The lock stays on until the pause is over; selecting again then updates the caption to
        // the skin's name.
        item.CheckUnlockSkin();
        item.SelectItem(true);
    }

    void SetRolling(bool rolling)
    {
        _animRolling = rolling;
        // The manager can be gone already when this is reached from OnDestroy, hence the null test
        // on release only.
        if (rolling)
            Manager.Object.ShieldOn();
        else
            Manager.Object.OrNull()?.ShieldOff();
    }
}
