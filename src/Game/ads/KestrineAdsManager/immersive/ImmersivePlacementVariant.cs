namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The designer's table for one kind of immersive ad.</summary>
public sealed class ImmersivePlacementVariant : DataAsset
{
    [Field] public ImmersivePlacementVariantData Data = new();
}
