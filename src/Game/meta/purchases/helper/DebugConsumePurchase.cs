namespace Veloria.InAppPurchase;

/// <summary>The debug switch that gives every purchase back to the store at the next start.</summary>
public static class DebugConsumePurchase
{
    public const string ppConsumeAllProductsNextOpen = "consumeAllProductsNextOpen";

    /// <summary>To be called before the helper is initialised.</summary>
    public static void CheckConsumeAllIAPProducts(InAppPurchaseHelper iapHelper)
    {
        if (!Application.IsDebug || Preferences.GetInt(ppConsumeAllProductsNextOpen) != 1)
            return;

        iapHelper.ToggleDebugConsumeAllNonConsumable();
        Preferences.SetInt(ppConsumeAllProductsNextOpen, 0);
        Preferences.Save();
    }
}
