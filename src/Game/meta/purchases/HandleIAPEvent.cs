namespace Veloria.InAppPurchase;

/// <summary>What purchases mean to the game.</summary>
public sealed class HandleIAPEvent : Component
{
    const string OfflineModeKey = "Offline_Mode";

    public static bool OfflineModeEnabled() => Preferences.GetInt(OfflineModeKey) == 1;

    public static void ToggleOfflineMode(bool value)
    {
        Preferences.SetInt(OfflineModeKey, value ? 1 : 0);
        Preferences.Save();
    }
}
