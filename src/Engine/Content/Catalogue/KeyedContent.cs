namespace FalseFloor.Engine;

/// <summary>
/// Loads assets by key, from a remote catalogue if one lists the key and otherwise from the shipped content. A key is an
/// asset's address with any extension after it, so "Stages/Stage 1.prefab" is the asset "Stages/Stage 1" of the type asked for.
/// </summary>
public static class KeyedContent
{
    static readonly Dictionary<string, RemoteEntry> s_remote = [];

    /// <summary>Sees each web request before it is sent, and may change its address.</summary>
    public static Action<HttpRequestMessage>? WebRequestHook { get; set; }

    /// <summary>Adds the entries of a catalogue, which from then on come before shipped content and earlier catalogues.</summary>
    /// <exception cref="ContentException">The address is refused, the download failed or the catalogue is broken.</exception>
    public static async Task AddCatalogueAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            throw new ContentException($"'{url}' is not the address of a catalogue.");

        var download = Downloads.Start(address);
        await UntilEnded(download);
        foreach (var entry in CatalogueReader.Read(await download, address))
            s_remote[entry.Key] = entry;
    }

    /// <summary>Where a key would be loaded from, best first: a web address, then paths in the content folder.</summary>
    public static List<string> Locate(string key)
    {
        var locations = Resources.Kinds.Select(kind => Resources.FileOf(kind, AddressOf(key))?.RelativePath);
        return [.. locations.Prepend(s_remote.GetValueOrDefault(key)?.Url.AbsoluteUri).OfType<string>().Distinct()];
    }

    /// <summary>Ends on a later frame. The handle holds no asset if the key names none of that type.</summary>
    public static async Task<ContentHandle<T>> LoadAsync<T>(string key) where T : Asset
    {
        var entry = s_remote.GetValueOrDefault(key);
        var fetch = entry?.Fetch() ?? Task.CompletedTask;
        await UntilEnded(fetch);
        return Open<T>(key, entry, fetch);
    }

    /// <summary>Like <see cref="LoadAsync"/>, but stalls the frame for as long as a download takes.</summary>
    public static ContentHandle<T> Load<T>(string key) where T : Asset
    {
        var entry = s_remote.GetValueOrDefault(key);
        return Open<T>(key, entry, entry?.Fetch() ?? Task.CompletedTask);
    }

    /// <summary>For a host that runs faster than real time, in which the network would otherwise seem to take for ever.</summary>
    public static void WaitForDownloads() => Downloads.WaitForAll();

    internal static string AddressOf(string key) => Path.ChangeExtension(key, null);

    /// <summary>Remote content that cannot be had or is broken gives way to the shipped content, so the game stays playable.</summary>
    static ContentHandle<T> Open<T>(string key, RemoteEntry? entry, Task fetch) where T : Asset
    {
        try
        {
            fetch.GetAwaiter().GetResult();
            if (entry?.Acquire<T>() is { } remote)
                return new(remote, entry);
        }
        catch (Exception exception) when (exception is ContentException || Files.IsFailure(exception))
        {
            Log.Error($"The remote content '{key}' cannot be used: {exception.Message}");
        }
        return Resources.Claim<T>(AddressOf(key));
    }

    static async Task UntilEnded(Task task)
    {
        do
            await Delay.Frame();
        while (!task.IsCompleted);
    }
}
