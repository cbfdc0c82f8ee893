using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>Loads packaged assets by address. Loading the same address twice gives the same asset.</summary>
public static class Resources
{
    static readonly Dictionary<ContentFile, Asset> s_tables = [];
    static readonly Dictionary<Type, AssetFolderAttribute> s_folders = [];
    static ContentFolder? s_content;

    public static ContentFolder Content => s_content ?? throw new LifecycleException("The application has not been launched.");

    /// <summary>The types of asset that have a folder of their own.</summary>
    internal static IEnumerable<Type> Kinds => ContentTypes.All.Where(type => type.IsDefined(typeof(AssetFolderAttribute), inherit: false));

    /// <exception cref="ContentException">There is no such asset, or it is broken.</exception>
    public static T Load<T>(string address) where T : Asset =>
        TryLoad<T>(address) ?? throw new ContentException(DescribeMissing(typeof(T), address));

    /// <summary>Null when there is no asset of that type at the address; a broken one still throws.</summary>
    public static T? TryLoad<T>(string address) where T : Asset => TryLoad(typeof(T), address) as T;

    /// <summary>Every asset of a type in a folder and below it, in ordinal order of their addresses.</summary>
    public static List<T> LoadAll<T>(string folder = "") where T : Asset =>
        [.. AddressesOf(typeof(T), folder).Select(TryLoad<T>).OfType<T>()];

    /// <summary>The addresses in a folder and below it, without loading anything.</summary>
    public static IEnumerable<string> AddressesOf<T>(string folder) where T : Asset => AddressesOf(typeof(T), folder);

    internal static void Open(ContentFolder content, IEnumerable<Assembly> assemblies)
    {
        s_content = content;
        foreach (var assembly in assemblies.Append(typeof(Resources).Assembly))
            ContentTypes.Register(assembly);
    }

    internal static IEnumerable<string> AddressesOf(Type type, string folder = "")
    {
        var kind = FolderOf(type);
        return Content.List($"{kind.Folder}/{folder}".TrimEnd('/'), kind.Extension).Select(kind.AddressOf);
    }

    internal static ContentFile? FileOf(Type type, string address) => Content.Find(FolderOf(type).PathOf(address));

    internal static string DescribeMissing(Type type, string address) =>
        $"There is no {type.Name} '{address}' ({FolderOf(type).PathOf(address)}).";

    internal static Asset? TryLoad(Type type, string address)
    {
        if (FileOf(type, address) is not { } file)
            return null;

        return FindOrRead(type, address, file, IsTable(type) ? s_tables : Content.SharedAssets);
    }

    /// <summary>Like <see cref="TryLoad{T}"/>, with a claim that lets a shared asset be forgotten some time after its release.</summary>
    internal static ContentHandle<T> Claim<T>(string address) where T : Asset
    {
        var asset = TryLoad<T>(address);
        bool shared = asset is not null && !IsTable(typeof(T));
        return new(asset, shared ? Content.Claims.Acquire(FileOf(typeof(T), address)!) : null);
    }

    /// <summary>Reads a file from outside the content folder into an asset that only the caller holds.</summary>
    internal static Asset? ReadUnshared(Type type, string address, ContentFile file) => FindOrRead(type, address, file, []);

    static bool IsTable(Type type) => type.IsAssignableTo(typeof(DataAsset));

    static Asset? FindOrRead(Type type, string address, ContentFile file, Dictionary<ContentFile, Asset> cache)
    {
        if (!cache.TryGetValue(file, out var asset))
        {
            var concrete = IsTable(type) ? ContentTypes.Require(file.Root.Map.Require(ValueCompiler.TypeKey), typeof(DataAsset)) : type;
            asset = Read(concrete, address, file, cache);
        }
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    static Asset Read(Type type, string address, ContentFile file, Dictionary<ContentFile, Asset> cache)
    {
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Address = address;

        // Listed before it is read, so that tables can refer to one another.
        cache[file] = asset;
        try
        {
            asset.ReadFrom(file);
            return asset;
        }
        catch
        {
            cache.Remove(file);
            throw;
        }
    }

    internal static AssetFolderAttribute FolderOf(Type type)
    {
        if (!s_folders.TryGetValue(type, out var folder))
        {
            s_folders[type] = folder = type.GetCustomAttribute<AssetFolderAttribute>()
                ?? throw new InvalidOperationException($"{type.Name} has no [AssetFolder].");
        }
        return folder;
    }
}
