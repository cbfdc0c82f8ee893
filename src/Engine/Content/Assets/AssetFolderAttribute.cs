namespace FalseFloor.Engine;

/// <summary>Says where in the content folder the assets of a kind are kept.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder, string extension) : Attribute
{
    public string Folder { get; } = folder;
    public string Extension { get; } = extension;

    internal string PathOf(string address) => $"{Folder}/{address}{Extension}";

    internal string AddressOf(ContentFile file) => file.RelativePath[(Folder.Length + 1)..^Extension.Length];
}
