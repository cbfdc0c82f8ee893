namespace FalseFloor.Services;

/// <summary>The store's own list of what is on sale, by store id. A product that it lacks cannot be bought.</summary>
public sealed class StoreListing : DataAsset
{
    [Field] public Dictionary<string, ProductMetadata> Products { get; private set; } = [];

    public static StoreListing Load() => Resources.Load<StoreListing>(nameof(StoreListing));
}
