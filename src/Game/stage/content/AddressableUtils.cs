namespace KestrineGames.Utils;

/// <summary>Starts the content catalogue, and keeps the handle of each load so that an asset can be released by its address.</summary>
public sealed class AddressableUtils
{
    static AddressableUtils? s_instance;

    readonly Dictionary<string, ContentHandle> _loadHandleAddresses = [];
    bool _initializing;

    AddressableUtils() { }

    public delegate void LoadedDelegate<in T>(T? asset);

    public static AddressableUtils Instance => s_instance ??= new();

    /// <summary>The initialisation has ended, with or without the remote catalogue.</summary>
    public bool Initialized { get; private set; }
    public bool CatalogDownloaded { get; private set; }
    public string? ContentCatalogUrl { get; private set; }

    /// <summary>Only the first call does anything, and a later one does not wait for it.</summary>
    public static async Task InitializeCatalog(string? contentCatalogUrl = null)
    {
        if (Instance.Initialized || Instance._initializing)
            return;

        Instance._initializing = true;
        Instance.ContentCatalogUrl = contentCatalogUrl;
        if (string.IsNullOrEmpty(contentCatalogUrl))
            Log.Info("No remote catalog URL provided, initialize without loading remote catalog.");
        else
            await Instance.DownloadCatalog(contentCatalogUrl);

        Instance.Initialized = true;
        Instance._initializing = false;
    }

    public static async Task<T?> LoadAssetAsync<T>(string path, LoadedDelegate<T>? onLoaded = null) where T : Asset
    {
        await InitializeCatalog();
        var asset = Instance.Keep(path, await KeyedContent.LoadAsync<T>(path));
        onLoaded?.Invoke(asset);
        return asset;
    }

    public static T? LoadAssetSynchronous<T>(string path) where T : Asset
    {
        if (!Instance.Initialized)
        {
            InitializeCatalog().Forget();
            Log.Exception(new InvalidOperationException(
                "Addressables must be initialized first. Use LoadAssetAsync for more stable process"));
        }
        return Instance.Keep(path, KeyedContent.Load<T>(path));
    }

    public static void UnloadAsset(string address)
    {
        if (Instance._loadHandleAddresses.Remove(address, out var handle))
            handle.Release();
    }

    public static bool AssetExistAtPath(string path, out List<string> locations)
    {
        locations = KeyedContent.Locate(path);
        if (locations.Count == 0)
            Log.Error($"Asset not found at {path}");
        return locations.Count > 0;
    }

    public static Task<List<string>> AssetExistAtPathAsync(string path) => Task.FromResult(KeyedContent.Locate(path));

    async Task DownloadCatalog(string url)
    {
        try
        {
            await KeyedContent.AddCatalogueAsync(url);
            CatalogDownloaded = true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // One handle an address is enough to hold the asset; a second that was never released would hold it for good.
    T? Keep<T>(string path, ContentHandle<T> handle) where T : Asset
    {
        var asset = handle.Asset;
        if (asset is not null && !_loadHandleAddresses.TryAdd(path, handle))
            handle.Release();
        return asset;
    }
}
