namespace Veloria.InAppPurchase;

/// <summary>The saved list of products whose restored deliveries are to be refused.</summary>
public static class RestorePurchaseHelper
{
    public const string prefKeyData = "IAP_DATA";
    public const string dataVersion = "1";

    static Data? s_data;

    /// <summary>Loads the record and starts to listen, unless that has been done.</summary>
    public static Data Initialize()
    {
        if (s_data is not null)
            return s_data;

        InAppPurchaseHelper.onPayoutSuccess += AddProductOwnership;
        return Load();
    }

    public static Data Load()
    {
        string text = Preferences.GetString(prefKeyData);
        if (text.Length > 0)
            return s_data = RecordJson.TryRead<Data>(text, prefKeyData) ?? new();

        s_data = new();
        Save();
        return s_data;
    }

    public static void Save()
    {
        Initialize().version = dataVersion;
        Preferences.SetString(prefKeyData, DataToString());
        Preferences.Save();
    }

    public static string DataToString() => RecordJson.Write(Initialize());

    public static void AddProductOwnership(PurchaseResultArgs result)
    {
        if (Initialize().ownedProducts.TryAdd(result.productID, 1))
            Save();
    }

    public static bool HasRestoredProduct(PurchaseResultArgs result) => Initialize().ownedProducts.ContainsKey(result.productID);

    /// <summary>The record as it is stored.</summary>
    public sealed class Data
    {
        public Dictionary<string, int> ownedProducts = [];
        public string version = dataVersion;
    }
}
