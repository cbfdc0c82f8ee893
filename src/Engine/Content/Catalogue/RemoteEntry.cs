using System.Security.Cryptography;

namespace FalseFloor.Engine;

/// <summary>One file of a remote catalogue. It is kept on disk under its hash, so no name from outside becomes a path.</summary>
sealed class RemoteEntry(string key, Uri url, string sha256) : IContentClaim
{
    const string CacheFolder = "downloads";

    readonly string _cachePath = Path.Combine(Application.DataFolder, CacheFolder, sha256);
    Task? _fetch;
    Asset? _asset;
    int _claims;

    public string Key => key;
    public Uri Url => url;

    /// <summary>Makes sure that the file is on disk. The task needs no frame to end, so it can be blocked on.</summary>
    public Task Fetch()
    {
        if (_fetch is null or { IsFaulted: true })
            _fetch = IsCached() ? Task.CompletedTask : Downloads.Start(url, Store);
        return _fetch;
    }

    public T? Acquire<T>() where T : Asset
    {
        _asset ??= Read(typeof(T));
        if (_asset is not T asset)
            return null;

        _claims++;
        return asset;
    }

    public void Release()
    {
        if (--_claims == 0)
            _asset = null;
    }

    bool IsCached()
    {
        try
        {
            return Matches(File.ReadAllBytes(_cachePath));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            return false;
        }
    }

    bool Matches(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes)) == sha256;

    void Store(byte[] bytes)
    {
        if (!Matches(bytes))
            throw new ContentException($"{Downloads.Describe(url)} is not the file that the catalogue lists.");

        Directory.CreateDirectory(Path.GetDirectoryName(_cachePath)!);
        Files.WriteAtomically(_cachePath, bytes);
    }

    Asset? Read(Type type)
    {
        var file = new ContentFile(Downloads.Describe(url), _cachePath);
        if (Resources.FolderOf(type).Extension == SvgGuard.Extension)
            SvgGuard.RequireSelfContained(file);

        var asset = Resources.ReadUnshared(type, KeyedContent.AddressOf(key), file);
        return asset?.FindProblems().FirstOrDefault() is { } problem ? throw file.Error(problem) : asset;
    }
}
