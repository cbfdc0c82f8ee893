namespace FalseFloor.Services;

/// <summary>A product as the game describes it to the store, with the id that each store knows it by.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    /// <summary>The stand-in plays the part of the Android store.</summary>
    public string StoreSpecificId => StoreIds.GetValueOrDefault(GooglePlay, Id);
}
