namespace Veloria.AppsFlyerWrapperNS;

/// <summary>Gives the attribution service the push token, by which it can tell when the game has been removed.</summary>
public static class UninstallMeasurement
{
    public static void Init() => ListenToFCMEvent();

    public static void ListenToFCMEvent() => FirebaseManager.CheckWaitForReady((_, isReady) =>
    {
        if (isReady)
            PushMessaging.ListenForToken(OnTokenReceived);
    });

    static void OnTokenReceived(string token) => AttributionService.UpdateServerUninstallToken(token);
}
