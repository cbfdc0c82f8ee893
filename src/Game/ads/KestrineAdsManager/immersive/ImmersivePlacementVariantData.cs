namespace KestrineGames.KestrineAdsManager.API;

/// <summary>A placement and the shapes that suit it. The three switches are kept for the designer; no load reads them.</summary>
public sealed class ImmersivePlacementVariantData
{
    [Field] public string PlacementId = "";
    [Field] public string VariantId = "";
    [Field] public List<AdAspectRatio.Type> AdAspectRatioTypes = [];
    [Field] public bool Clickable = true;
    [Field] public bool EnableVideo;
    [Field] public bool OptimizeAspectRatio;

    /// <summary>The key under which its ad is cached.</summary>
    public string GetVariantId() => VariantId.Length > 0 ? VariantId : PlacementId;
}
