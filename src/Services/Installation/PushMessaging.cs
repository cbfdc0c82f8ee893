namespace FalseFloor.Services;

/// <summary>Stands in for a push-message service, of which the game wants only the token.</summary>
public static class PushMessaging
{
    /// <summary>Hands the token to <paramref name="onTokenReceived"/> on a later frame.</summary>
    public static void ListenForToken(Action<string> onTokenReceived) =>
        Delay.Call(Wait.Frame, () => onTokenReceived($"push.{InstallationService.Id}"));
}
