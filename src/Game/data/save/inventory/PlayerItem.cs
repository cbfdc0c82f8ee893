/*
 * Supplies the starting amount that UserInventory stores when it first meets an item; an unlisted
 * id, such as money, gets 0.
 */
namespace KestrineGames.UserSaveData;

/// <summary>What a new player starts with.</summary>
public static class PlayerItem
{
    static readonly Dictionary<string, int> defaultAmountOwned = new()
    {
        [ItemsId.LifeItemId] = 3,
        [ItemsId.DefaultSkinItemId] = 1,
        [ItemsId.HintItemId] = 1,
    };

    public static int GetDefaultAmount(string key) => defaultAmountOwned.GetValueOrDefault(key);
}
