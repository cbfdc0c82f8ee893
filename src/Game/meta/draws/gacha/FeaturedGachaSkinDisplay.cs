namespace KestrineGames.Platformer;

/// <summary>One place in the showcase of featured skins: a silhouette until its skin is won.</summary>
public sealed class FeaturedGachaSkinDisplay : Component
{
    const float GrandPrizeScale = 1.2f;

    [Field] WiredEvent _onUnlocked = new();
    [Field] Label _nameText = null!;
    [Field] GameObject _itemThumbnailPivot = null!;
    [Field] GameObject _lockedIcon = null!;

    /// <summary>Shows a picture of its own at once, instead of keeping the one that flew in from the box.</summary>
    [Field] bool _needUpdateOnUnlock = false;

    [Field] public Image Icon { get; private set; } = null!;
    [Field] public SO_DefineSkin SkinData { get; private set; } = null!;

    public GameObject GetItemThumbnailPivot() => _itemThumbnailPivot;

    public void OnSkinUnlocked(string skinId)
    {
        if (skinId != SkinData.Id)
            return;

        if (_needUpdateOnUnlock)
            Unlock();
        _lockedIcon.SetActive(false);
    }

    public void Unlock()
    {
        Icon.Sprite = SkinData.SpriteSkin;
        _onUnlocked.Invoke();
    }

    public void Enlarge() => Icon.Transform.LocalScale = new Vector2(GrandPrizeScale);

    protected override void Start()
    {
        _nameText.SetLocalized(SkinData.SkinName);
        if (!UserCharacterSkin.HasSkin(SkinData.Id))
            return;

        Unlock();
        if (_needUpdateOnUnlock)
            Enlarge();
    }
}
