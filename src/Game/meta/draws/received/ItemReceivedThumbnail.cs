using Veloria.SimpleAnimation;

namespace KestrineGames.Platformer;

/// <summary>One reward of an <see cref="ItemReceivedDisplay"/>: its picture, and an amount that counts up.</summary>
public class ItemReceivedThumbnail : Component
{
    [Field] SimpleAnimObject _anim = null!;
    [Field] Image? _icon;

    /// <summary>The pictures of the items that are not skins, by id.</summary>
    [Field] Dictionary<string, Sprite> _itemIcons = [];

    [Field] Label? _nameText;
    [Field] NumberIncrementalDisplay? _amountText;
    [Field] string _amountTextFormat = "x{0:0}";

    protected ItemStack Stack { get; private set; } = new();

    public virtual void Setup(ItemStack stack)
    {
        Stack = stack;
        _amountText?.DisplayFormat = _amountTextFormat;
        UpdateAmountText(animIncrement: false);
        _nameText?.Text = stack.ItemId;
        _icon?.Sprite = PictureOf(stack.ItemId) ?? _icon.Sprite;
    }

    public void Show()
    {
        _anim.Show();
        UpdateAmountText(animIncrement: true);
    }

    public void UpdateAmountText(bool animIncrement)
    {
        _amountText?.CurrentDisplayValue = animIncrement ? 0 : Stack.Amount;
        if (animIncrement)
            _amountText?.SetValue(Stack.Amount);
    }

    Sprite? PictureOf(string itemId) => _itemIcons.GetValueOrDefault(itemId) ?? AssetLoadWrapper.LoadSkin(itemId)?.SpriteSkin;
}
