/*
 * Decides which skins the shop lists and builds their cells. InitShop gives earned skins, adds the
 * cells, subscribes to them and then shows the worn one, if it is listed. After that a selected
 * cell reports to OnItemSelected, which updates the selection, the offer and the caption. The
 * cells are kept in one dictionary by skin id, which the rest of the class uses to deselect the
 * others.
 */
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.Platformer;

// Which skins are listed, and the grid of their cells.
public partial class ShopController
{
    [Field] Template _prefabSkin = null!;
    [Field] Template _prefabSkin_Ads = null!;

    readonly Dictionary<string, ItemSkinBase> _itemList = [];

    protected IReadOnlyDictionary<string, ItemSkinBase> ItemList => _itemList;

    public static bool CanDisplaySkinInShop(SO_DefineSkin skin)
    {
        bool isRegional = skin.AcquireMethod.HasFlag(AcquireMethodEnum.RegionLock);
        // A region-locked skin is listed only while the regional config names that very skin.
        if (isRegional && SkinUnlockNotificationRegionalController.GetConfig().SkinId != skin.Id)
            return false;

        // An Adventure skin stays hidden until it is in the inventory; skins without that flag are
        // listed from the start.
        return !skin.AcquireMethod.HasFlag(AcquireMethodEnum.Adventure) || UserCharacterSkin.HasSkin(skin.Id);
    }

    /// <summary>
    /// Refuses a skin whose sole way is Challenge; Challenge joined with another flag passes.
    /// </summary>
    public static bool CanPreview(SO_DefineSkin skin) => skin.AcquireMethod != AcquireMethodEnum.Challenge;

    /// <summary>Whether its cell glitters, as something that can be had now.</summary>
    public virtual bool IsShinySkin(SO_DefineSkin skin) =>
        !UserCharacterSkin.HasSkin(skin.Id)
        && (skin.AcquireMethod & (AcquireMethodEnum.Challenge | AcquireMethodEnum.Milestone)) == 0
        && (!skin.AcquireMethod.HasFlag(AcquireMethodEnum.Money) || RemoteConfigValue.MoneyEnabled);

    /// <summary>Where the keys start, given the cell of the worn skin.</summary>
    protected virtual Selectable FirstFocus(ItemSkinBase worn) => worn.ToggleSelect;

    void InitShop()
    {
        foreach (var skin in DataChallages.CacheManager.Instance.DictionaryDataSkins.Values)
        {
            // Must precede the cell's creation, because both the choice of template and the cell's
            // lock read the inventory.
            GiveIfEarned(skin);
            if (CanDisplaySkinInShop(skin) && !_itemList.ContainsKey(skin.Id))
                AddItem(skin);
        }

        // Runs once, after the cells exist; a second run would subscribe the handlers twice.
        DispatchIcon();
        if (_itemList.Values.FirstOrDefault(item => item.IsUseSkin) is { } worn)
            ShowWorn(worn);
    }

    // Only what is in the inventory can be worn, and some conditions are met without anyone watching.
    static void GiveIfEarned(SO_DefineSkin skin)
    {
        // The two overloads differ: the one taking the skin can be true by its condition, while
        // the one taking the id asks for the inventory entry.
        if (UserCharacterSkin.HasSkin(skin) && !UserCharacterSkin.HasSkin(skin.Id))
            UserCharacterSkin.GiveSkin(skin.Id);
    }

    void AddItem(SO_DefineSkin skin)
    {
        // The template is chosen once, so a cell keeps its glittering kind after its skin is
        // obtained.
        var item = _page.AddCell<ItemSkinBase>(IsShinySkin(skin) ? _prefabSkin_Ads : _prefabSkin);
        item.SetUpItem(_page.ToggleGroup, skin);
        _itemList[skin.Id] = item;
    }

    void DispatchIcon()
    {
        foreach (var item in _itemList.Values)
        {
            item.OnSelected += OnItemSelected;
            item.ToggleSelect.OnValueChanged.AddListener(OnCellToggled);
        }
    }

    void ShowWorn(ItemSkinBase worn)
    {
        worn.InitSkinUsing();
        FirstFocus(worn).FocusFirst = true;
        // Called directly because InitSkinUsing raises no event; without it there would be no
        // selected item, preview or caption at opening.
        OnItemSelected(worn);
        _page.ScrollToSelectedItem(worn);
    }

    void OnCellToggled(bool pressed)
    {
        // Focus moves on a press of the toggle only. Selections made by code set the toggle
        // silently and leave the focus alone.
        if (pressed)
            Offer.TakeFocus();
    }

    void OnItemSelected(ItemSkinBase item)
    {
        SelectNewItem(item);
        _page.Reveal(item);
        _page.DisplayContent(item.Skin.Description, item.Caption);
    }
}
