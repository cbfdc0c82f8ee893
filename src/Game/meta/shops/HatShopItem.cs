/*
 * Shows one hat as a cell and passes its clicks on through OnSelected. SetUpItem has to run first,
 * because the ownership test and the overlays read Data. The cell does not remember whether it is
 * selected or equipped; the hat shop tracks both and switches the marks.
 */
namespace KestrineGames.Platformer;

/// <summary>One hat's cell in the shop.</summary>
public sealed class HatShopItem : Component
{
    [Field] Image _thumbnail = null!;
    [Field] GameObject _blockImage = null!;
    [Field] GameObject _sparkleEffect = null!;
    [Field] GameObject _selectImage = null!;
    [Field] GameObject _noneIcon = null!;
    [Field] GameObject _equippedFrame = null!;

    public event Action<HatShopItem>? OnSelected;

    public HatSkinData Data { get; private set; } = null!;

    public bool IsOwned => UserCharacterSkin.HasHat(Data);

    public void SetUpItem(HatSkinData hat)
    {
        Data = hat;
        GameObject.Name = hat.Id;
        _thumbnail.Sprite = hat.HatSprite;
        _thumbnail.GameObject.SetActive(hat.HatSprite is not null);
        _noneIcon.SetActive(hat.HatSprite is null);
        CheckUnlockSkin();
    }

    public void CheckUnlockSkin()
    {
        _blockImage.SetActive(!IsOwned);
        // The match is exact, so an unowned hat that joins RewardedAd with another way does not
        // sparkle.
        _sparkleEffect.SetActive(!IsOwned && Data.AcquireMethod == SO_DefineSkin.AcquireMethodEnum.RewardedAd);
    }

    public void ToggleSelected(bool selected) => _selectImage.SetActive(selected);

    public void ToggleEquipped(bool equipped) => _equippedFrame.SetActive(equipped);

    public void OnClick() => OnSelected.InvokeEach(this);
}
