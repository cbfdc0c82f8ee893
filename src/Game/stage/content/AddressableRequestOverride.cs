namespace KestrineGames.Utils;

/// <summary>Once installed, logs every web request of the content catalogue.</summary>
public static class AddressableRequestOverride
{
    public static void Initialize() => KeyedContent.WebRequestHook = EditWebRequestURL;

    // Without the query, which may hold an access token.
    static void EditWebRequestURL(HttpRequestMessage request)
    {
        string? url = request.RequestUri?.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        Log.Warning($"Addressable web request Url: {url}");
    }
}
