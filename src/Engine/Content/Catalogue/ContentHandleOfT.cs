namespace FalseFloor.Engine;

/// <summary>The result of a load by key.</summary>
public sealed class ContentHandle<T> : ContentHandle where T : Asset
{
    readonly T? _asset;

    internal ContentHandle(T? asset, IContentClaim? claim) : base(asset is not null, claim) => _asset = asset;

    /// <summary>Null if nothing was found, and after release.</summary>
    public T? Asset => IsValid ? _asset : null;
}
