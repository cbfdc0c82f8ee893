/*
 * Keeps owning and wearing apart. Giving a skin or a hat sets an inventory count under a prefixed
 * id, while the worn ids and the queue of announcements are in the save data behind Instance.
 * Putting something on stores its id, raises the static event that the renderers subscribe to, and
 * then saves.
 */
using static KestrineGames.Platformer.SO_DefineSkin;

namespace KestrineGames.UserSaveData;

/// <summary>Gives skins and hats, says which are owned, and keeps the ones that are worn. Ownership lives in the inventory.</summary>
public sealed class UserCharacterSkin : UserSaveManager<UserCharacterSkinData>
{
    /// <summary>
    /// The prefixes keep a skin and a hat of the same id apart in the inventory: "Cat" is counted
    /// as "skin_Cat" or as "hat_Cat". Changing one would cut players off from what is already
    /// counted under it.
    /// </summary>
    public const string SKIN_ITEM_ID_PREFIX = "skin_";
    public const string HAT_ITEM_ID_PREFIX = "hat_";

    static UserCharacterSkin? instance;

    public static event Action<string>? OnSkinChanged;
    public static event Action<string>? OnHatChanged;

    public static UserCharacterSkin Instance => instance ??= MakeInstance<UserCharacterSkin>();

    public static string GetSkinItemId(string skinId) => SKIN_ITEM_ID_PREFIX + skinId;

    /// <summary>Whether the skin has been given.</summary>
    public static bool HasSkin(string skinId) => UserInventory.GetItemOwnedAmount(GetSkinItemId(skinId)) > 0;

    /// <summary>Whether the skin has been given, is free, or has been earned.</summary>
    public static bool HasSkin(SO_DefineSkin skinData) => HasSkin(skinData.Id) || skinData.AcquireMethod switch
    {
        AcquireMethodEnum.Free => true,
        AcquireMethodEnum.Challenge => skinData.QuestUnlock?.IsComplete() == true,
        _ => false,
    };

    /// <summary>Whether every challenge skin has been given.</summary>
    public static bool AllSkinUnlocked() => DataChallages.CacheManager.Instance.DictionaryDataSkins.Values
        .All(skin => skin.AcquireMethod != AcquireMethodEnum.Challenge || HasSkin(skin.Id));

    public static void GiveSkin(string skinId)
    {
        Log.Info("GiveSkin:" + skinId);
        Give(GetSkinItemId(skinId), skinId);
    }

    /// <summary>
    /// A save in which no skin was chosen, whether null or empty, gives the default id.
    /// </summary>
    public static string GetCurrentSkin() => Instance.Data.currentSkinId is { Length: > 0 } id ? id : GameConst.SKIN_DEFAULT;

    public static void SetCurrentSkin(string id)
    {
        // Stored before the event, so that a listener that asks for the current skin already gets
        // the new one.
        Instance.Data.currentSkinId = id;
        OnSkinChanged.InvokeEach(id);
        Instance.Save();
    }

    /// <summary>Shows the skin on every live figure, and stores nothing.</summary>
    public static void SetTrialSkin(string id) => OnSkinChanged.InvokeEach(id);

    public static void QueueNewSkinNoti(string id)
    {
        // Each id is queued once, so the single removal in RemoveNewSkinNoti is enough to take it
        // out.
        if (Instance.Data.newSkinNotiQueue.Contains(id))
            return;

        Instance.Data.newSkinNotiQueue.Add(id);
        Instance.Save();
    }

    public static void RemoveNewSkinNoti(string id)
    {
        Instance.Data.newSkinNotiQueue.Remove(id);
        Instance.Save();
    }

    public static void ClearNewSkinNoti()
    {
        Instance.Data.newSkinNotiQueue.Clear();
        Instance.Save();
    }

    public static string GetHatItemId(string id) => HAT_ITEM_ID_PREFIX + id;

    /// <summary>
    /// A free hat counts as owned without any inventory entry.
    /// </summary>
    public static bool HasHat(HatSkinData hat) =>
        hat.AcquireMethod == AcquireMethodEnum.Free || UserInventory.GetItemOwnedAmount(GetHatItemId(hat.Id)) > 0;

    public static void GiveHat(string hatId)
    {
        Log.Info("GiveHat:" + hatId);
        Give(GetHatItemId(hatId), hatId);
    }

    public static string GetCurrentHat() => Instance.Data.currentHatId is { Length: > 0 } id ? id : GameConst.HAT_DEFAULT;

    public static void SetCurrentHat(string id)
    {
        Instance.Data.currentHatId = id;
        OnHatChanged.InvokeEach(id);
        Instance.Save();
    }

    public override string GetKey() => "CHARACTER_SKIN";

    static void Give(string itemId, string id)
    {
        // Sets the count instead of adding to it, so giving the same item twice still leaves one.
        UserInventory.SetItemOwnedAmount(itemId, 1);
        SkinTracking.LogUnlock(id);
    }
}
