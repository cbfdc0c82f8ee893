namespace FalseFloor.Engine;

/// <summary>One file of the content folder.</summary>
public sealed class ContentFile
{
    ContentNode? _root;

    internal ContentFile(string relativePath, string fullPath) => (RelativePath, FullPath) = (relativePath, fullPath);

    /// <summary>The path within the content folder, with forward slashes.</summary>
    public string RelativePath { get; }

    public string FullPath { get; }

    /// <summary>The file as YAML, parsed once.</summary>
    public ContentNode Root => _root ??= ContentNode.Parse(ReadText(), RelativePath);

    /// <summary>Lets the parsed file go, once no asset read from it is kept.</summary>
    internal void ForgetParse() => _root = null;

    public string ReadText() => File.ReadAllText(FullPath);

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    public ContentException Error(string message) => new($"{RelativePath}: {message}");
}
