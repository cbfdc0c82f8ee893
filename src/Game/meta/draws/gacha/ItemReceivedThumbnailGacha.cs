/*
 * Turns one gacha result into a box for the player to open. Setup puts the skin's picture inside,
 * hidden while the box is closed, and OnClick plays the opening, gives a skin that the player
 * lacks and marks the result as open. A new skin then goes through CoReceive, which holds back the
 * other boxes until its notice has been requested, and FlyToShowcase, which the notice receives as
 * its callback. GachaEvent reports both the opening and the landing in the showcase.
 */
namespace KestrineGames.Platformer;

/// <summary>One box of the daily gacha. Opening it gives its skin at once; the notice and the flight to the showcase follow.</summary>
public sealed class ItemReceivedThumbnailGacha : ItemReceivedThumbnail
{
    [Field] float _openBoxAnimDuration = 0.8333333f;
    [Field] WiredEvent _onOpenBox = new();

    /// <summary>The box was opened on an earlier visit.</summary>
    [Field] WiredEvent _onOpened = new();

    [Field] WiredEvent _onEmptyBox = new();
    [Field] WiredEvent _onAlreadyOwnedItem = new();
    [Field] WiredEvent _onShowItem = new();
    [Field] GameObject _skinThumbnailParent = null!;
    [Field] Template _skinThumbnail = null!;
    [Field] Template _skinThumbnailFeatured = null!;
    [Field] Template _skinThumbnailFeaturedRare = null!;
    [Field] GameObject _itemShadow = null!;
    [Field] float _jumpPower = 2;
    [Field] float _jumpDuration = 1;
    [Field] float _scaleOnArrived = 0.89f;

    GachaSkinThumbnail? _currentSkinThumbnail;
    GachaResult _result = new();

    bool HoldsSkin => Stack.ItemType is SlotItemType.Skin or SlotItemType.FeaturedSkin or SlotItemType.ChallengeSkin;
    bool IsFeatured => Stack.ItemType == SlotItemType.FeaturedSkin;

    Template ThumbnailTemplate =>
        !IsFeatured ? _skinThumbnail : ItemsId.IsRareSkin(Stack.ItemId) ? _skinThumbnailFeaturedRare : _skinThumbnailFeatured;

    public override void Setup(ItemStack stack)
    {
        base.Setup(stack);
        _result = stack.GachaData.GachaResult ?? new GachaResult();
        if (HoldsSkin && AssetLoadWrapper.LoadSkin(stack.ItemId) is { } skin)
        {
            // A later Setup reuses this picture and only changes its sprite and visibility.
            _currentSkinThumbnail ??= ThumbnailTemplate.Instantiate<GachaSkinThumbnail>(_skinThumbnailParent.Transform);
            _currentSkinThumbnail.Icon.Sprite = skin.SpriteSkin;
            _currentSkinThumbnail.GameObject.SetActive(_result.Opened);
        }

        if (!_result.Opened)
            return;

        _onOpened.Invoke();
        CheckShowItemThumbnail();
        ShowGlow(!_result.AlreadyOwned);
    }

    public void OnClick()
    {
        // The click is ignored when the box is already open, the screen is gone or another box is
        // still handing over its skin.
        if (_result.Opened || LuckyGachaController.Instance is not { ReceivingItem: false } screen)
            return;

        GachaEvent.Trigger(GachaEventType.OpenBox, Stack.ItemId);
        _onOpenBox.Invoke();
        // TakeSkin goes first because it refreshes AlreadyOwned, which CheckShowItemThumbnail
        // reads to decide on the already-owned event.
        if (HoldsSkin)
            TakeSkin(screen);
        CheckShowItemThumbnail();
        _result.SetOpen(true);
        _currentSkinThumbnail?.GameObject.SetActive(true);
    }

    /// <summary>Ownership is read again, since another box of the same roll may have given the skin meanwhile.</summary>
    void TakeSkin(LuckyGachaController screen)
    {
        _result.AlreadyOwned = UserCharacterSkin.HasSkin(Stack.ItemId);
        Log.Info($"hasSkin{Stack.ItemId}:{_result.AlreadyOwned}");
        // A new featured skin stays without its glow here and gets it when it lands in the
        // showcase.
        ShowGlow(!_result.AlreadyOwned && !IsFeatured);
        if (_result.AlreadyOwned)
            return;

        UserCharacterSkin.GiveSkin(Stack.ItemId);
        StartRoutine(CoReceive(screen));
    }

    IEnumerator<Wait> CoReceive(LuckyGachaController screen)
    {
        // While this is set, OnClick returns early in the other boxes. It covers the opening time,
        // about 0.83 seconds by default, up to the call that shows the popup.
        screen.ReceivingItem = true;
        yield return Wait.Seconds(_openBoxAnimDuration);
        var prize = new SkinUnlockNotificationController.Context { SkinIds = [Stack.ItemId], EquipSkin = false };
        SkinUnlockNotificationRegionalController.ShowPopup(prize, FlyToShowcase);
        screen.ReceivingItem = false;
    }

    void FlyToShowcase()
    {
        // Only a skin with a place in the showcase flies; any other picture stays in its box.
        var place = LuckyGachaController.Instance?.GetFeaturedSkinDisplay(Stack.ItemId);
        if (place is null || _currentSkinThumbnail.OrNull() is not { } thumbnail)
            return;

        _itemShadow.SetActive(false);
        var destination = place.GetItemThumbnailPivot().Transform.Position;
        thumbnail.Transform.TweenScale(_scaleOnArrived, _jumpDuration);
        thumbnail.Transform.TweenJump(destination, _jumpPower * Sprite.PixelsPerUnit, jumps: 1, _jumpDuration).OnComplete(() =>
        {
            // From here on it belongs to the showcase, and no longer moves with its box.
            thumbnail.Transform.SetParent(place.GetItemThumbnailPivot().Transform);
            ShowGlow(true);
            GachaEvent.Trigger(GachaEventType.UnlockFeaturedSkin, Stack.ItemId, thumbnail);
        });
    }

    void CheckShowItemThumbnail()
    {
        // Nope also covers a draw that found no skin to give, since BoxOf stores such a box under
        // that kind.
        if (Stack.ItemType == SlotItemType.Nope)
        {
            _onEmptyBox.Invoke();
            _itemShadow.SetActive(false);
            return;
        }

        _onShowItem.Invoke();
        if (_result.AlreadyOwned)
            _onAlreadyOwnedItem.Invoke();
    }

    void ShowGlow(bool glowing) => _currentSkinThumbnail?.GlowFx.SetActive(glowing);
}
