/*
 * Plays one reel cell's part in a spin. The row fills the cell from a table entry through Setup,
 * moves it by sibling order, and calls OnDoneRolling on its target, which shrinks the icon and
 * grows the prize in its place. Skin and hat pictures come from the machine's current rewards,
 * other words from the cell's own entry.
 */
namespace KestrineGames.Platformer;

/// <summary>One cell of a reel. When it is won, its icon gives way to the skin, the hat or the words that it stood for.</summary>
public sealed class SlotItemController : Component
{
    const float VanishSeconds = 0.1f;
    const float RevealSeconds = 0.5f;
    const float PrizeScale = 1.35f;

    [Field] Image _icon = null!;
    [Field] Label _txtResult = null!;
    [Field] Image _imgEffect = null!;
    [Field] Image _imgSkin = null!;
    [Field] Image _imgSkinOutline = null!;
    [Field] Image _hatIcon = null!;
    [Field] Image _hatOutline = null!;

    public SlotItemData RewardData { get; private set; } = new();

    public void Setup(SlotItemData entry)
    {
        RewardData = entry;
        _icon.Sprite = entry.Sprite;
        _icon.SetNativeSize();
    }

    /// <summary>
    /// Called on the previous target before a new shuffle, since OnDoneRolling left its icon at
    /// scale 0.
    /// </summary>
    public void OnReset()
    {
        _txtResult.Text = "";
        _icon.GameObject.SetActive(true);
        _txtResult.Transform.LocalScale = _icon.Transform.LocalScale = Vector2.One;
    }

    public void OnDoneRolling()
    {
        var machine = SlotMachineController.Instance!;
        _icon.Transform.TweenScale(0, VanishSeconds).InRealTime();
        if (RewardData.Type == SlotItemType.Skin)
            RevealPicture(_imgSkin, _imgSkinOutline, machine.SkinReward?.SpriteSkin);
        else if (RewardData.Type == SlotItemType.Hat)
            RevealPicture(_hatIcon, _hatOutline, machine.HatReward?.HatSprite);
        else
            RevealWords();
    }

    /// <summary>
    /// Waits out the icon's 0.1 seconds, so the prize starts to grow only once the icon is gone.
    /// </summary>
    static void Grow(Component part, float scale, Ease ease) =>
        part.Transform.TweenScale(scale, RevealSeconds).WithEase(ease).WithDelay(VanishSeconds).InRealTime();

    void RevealPicture(Image picture, Image outline, Sprite? sprite)
    {
        picture.Sprite = outline.Sprite = sprite;
        Grow(_imgEffect, 1, Ease.OutQuad);
        Grow(outline, PrizeScale, Ease.OutBounce);
    }

    void RevealWords()
    {
        // Starts from zero, because OnReset and a finished reveal both leave the label at full
        // size.
        _txtResult.Transform.LocalScale = Vector2.Zero;
        _txtResult.SetLocalized(RewardData.Reward ?? "");
        Grow(_txtResult, 1, Ease.OutBounce);
    }
}
