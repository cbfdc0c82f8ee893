using System.Globalization;

namespace KestrineGames.UserSaveData;

/// <summary>What the player owns, as an amount for each item id. Amounts are not checked: callers look before they spend.</summary>
public sealed class UserInventory : UserSaveManager<UserInventoryData>
{
    static UserInventory? instance;

    /// <param name="itemId">The number of the <see cref="CurrencyType"/>.</param>
    /// <param name="amount">How much is owned now.</param>
    public delegate void CallbackOnCurrencyChange(int itemId, int amount);

    public delegate void CallbackOnPurchase(string itemId);

    public static event CallbackOnCurrencyChange? callbackOnCurrencyAcquire;
    public static event CallbackOnPurchase? callbackOnPurchase;

    public static UserInventory Instance => instance ??= MakeInstance<UserInventory>();

    /// <summary>An item that was never seen enters the record with its starting amount.</summary>
    public static int GetItemOwnedAmount(string key)
    {
        var items = Instance.Data.itemsOwned;
        items.TryAdd(key, PlayerItem.GetDefaultAmount(key));
        return items[key];
    }

    /// <summary>
    /// The lives to show on a heart. A loss spends a life even when none is left, so the count runs below zero, but a
    /// heart with a minus sign reads as a fault to the player.
    /// </summary>
    public static int LivesToShow => Math.Max(0, GetItemOwnedAmount(ItemsId.LifeItemId));

    public static void SetItemOwnedAmount(string key, int amount)
    {
        Instance.Data.itemsOwned[key] = amount;
        Instance.Save();
    }

    public static void AddItem(string key, int amount, bool saveData = true, bool invokeCallback = true)
    {
        Instance.Data.itemsOwned[key] = GetItemOwnedAmount(key) + amount;
        if (saveData)
            Instance.Save();
        if (invokeCallback)
            callbackOnPurchase?.Invoke(key);
    }

    public static void AddItem(int id, int amount, bool saveData = true) =>
        AddItem(id.ToString(CultureInfo.InvariantCulture), amount, saveData);

    public static void AddCurrency(CurrencyType currencyType, int value, bool useCallback = true)
    {
        AddItem(ItemsId.GetCurrencyItemId(currencyType), value, saveData: true, invokeCallback: false);
        if (useCallback)
            UpdateAllCurrencyDisplay(currencyType);
    }

    public static int GetCurrencyOwned(CurrencyType currencyType) => GetItemOwnedAmount(ItemsId.GetCurrencyItemId(currencyType));

    public static void UpdateAllCurrencyDisplay(CurrencyType currencyType) =>
        callbackOnCurrencyAcquire?.Invoke((int)currencyType, GetCurrencyOwned(currencyType));

    public override string GetKey() => "USER_INVENTORY";
}
