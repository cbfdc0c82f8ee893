namespace FalseFloor.Engine;

/// <summary>The content system's web requests, which run off the main thread.</summary>
static class Downloads
{
    const int MostBytes = 16 * 1024 * 1024;
    const int TimeoutSeconds = 10;

    static readonly List<Task> s_started = [];

    /// <param name="keep">Given the bytes on the download's own thread, before the task ends.</param>
    public static Task<byte[]> Start(Uri url, Action<byte[]>? keep = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        KeyedContent.WebRequestHook.InvokeEach(request);

        var download = Task.Run(async () =>
        {
            byte[] bytes = await Send(request);
            keep?.Invoke(bytes);
            return bytes;
        });
        s_started.RemoveAll(task => task.IsCompleted);
        s_started.Add(download);
        return download;
    }

    public static void WaitForAll()
    {
        foreach (var task in s_started)
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        s_started.Clear();
    }

    /// <summary>The address without the parts that may hold a secret, for messages.</summary>
    public static string Describe(Uri url) => url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.Unescaped);

    static async Task<byte[]> Send(HttpRequestMessage request)
    {
        if (request.RequestUri is not { IsAbsoluteUri: true } url || !IsTrusted(url))
            throw new ContentException("Remote content must come over https or from this machine.");

        // A redirect could lead away from both the catalogue's folder and https.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !url.IsLoopback };
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(TimeoutSeconds), MaxResponseContentBufferSize = MostBytes };
        try
        {
            using var response = await client.SendAsync(request);
            return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            throw new ContentException($"{Describe(url)} could not be downloaded: {exception.Message}");
        }
    }

    static bool IsTrusted(Uri url) => url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback);
}
