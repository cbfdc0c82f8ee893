namespace FalseFloor.Game;

/// <summary>Shows one of two sprites; wire a toggle's event to it.</summary>
public sealed class ToggleSpriteSwap : Component
{
    [Field] Image _image = null!;
    [Field] Sprite _onSprite = null!;
    [Field] Sprite _offSprite = null!;

    public void ChangeSprite(bool value)
    {
        _image.Sprite = value ? _onSprite : _offSprite;
        _image.SetNativeSize();
    }
}
