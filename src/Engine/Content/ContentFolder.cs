namespace FalseFloor.Engine;

/// <summary>
/// The files that designers own. They are listed once and found only through that list, so no address can reach a path
/// outside the folder, and addresses are case-sensitive on every system.
/// </summary>
[ProcessWide]
public sealed class ContentFolder
{
    static ContentFolder? s_shipped;

    readonly Dictionary<string, ContentFile> _files = [];
    ShippedClaims? _claims;

    /// <summary>Where several roots hold the same path, the first one's file is used.</summary>
    public ContentFolder(params string[] roots)
    {
        Root = roots[^1];
        foreach (string root in roots)
        {
            foreach (string path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(root, path).Replace('\\', '/');
                _files.TryAdd(relative, new ContentFile(relative, path));
            }
        }
    }

    /// <summary>The nearest "content" folder at or above the program: beside a published game, or in the source tree.</summary>
    public static ContentFolder Shipped => s_shipped ??= new ContentFolder(FindShipped());

    public string Root { get; }

    /// <summary>Immutable assets already read from these files, which later launches in this process can share.</summary>
    internal Dictionary<ContentFile, Asset> SharedAssets { get; } = [];

    /// <summary>The handles on shared assets loaded by key, by which those that nobody holds are forgotten.</summary>
    internal ShippedClaims Claims => _claims ??= new ShippedClaims(SharedAssets);

    public ContentFile? Find(string relativePath) => _files.GetValueOrDefault(relativePath);

    public ContentFile Require(string relativePath) =>
        Find(relativePath) ?? throw new ContentException($"There is no content file '{relativePath}'.");

    /// <summary>The files in a folder and below it, in ordinal order of their paths.</summary>
    public IEnumerable<ContentFile> List(string folder, string extension) => _files.Values
        .Where(file => file.RelativePath.StartsWith(folder + "/", StringComparison.Ordinal))
        .Where(file => file.RelativePath.EndsWith(extension, StringComparison.Ordinal))
        .OrderBy(file => file.RelativePath, StringComparer.Ordinal);

    static string FindShipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new LaunchException("The game's 'content' folder is missing. It belongs beside the program.");
    }
}
