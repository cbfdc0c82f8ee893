/*
 * Places an immersive ad on a pivot in the world and shrinks the pivot where the ad would be
 * taller than the pivot's scale allows, before the base class shows it.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>An immersive ad in the world, as wide as its pivot's scale, or narrower if it would be too tall.</summary>
public sealed class AdmobImmersiveWorldObject : AdmobImmersiveObject
{
    [Field] ImmersiveAdMaterial _adMaterial = new();

    protected override void ShowImmersiveAd(ImmersiveAd displayAd, GameObject adContainer)
    {
        displayAd.Material = _adMaterial;
        displayAd.Transform.SetParent(AdPivot, keepWorldPose: false);
        displayAd.Transform.LocalPosition = Vector2.Zero;
        displayAd.Transform.LocalRotation = 0;
        displayAd.Transform.LocalScale = Vector2.One;
        // Shown at scale (4, 2), an ad of ratio 1 gives min(1, 2 * 1 / 4) = 0.5, hence (2, 1):
        // width 2 and height 2. The factor never enlarges, and the test avoids a collapse to zero
        // and a division by zero. ShownScale is used because a hidden pivot's own scale is zero.
        if (displayAd.AspectRatio != 0 && ShownScale.X != 0)
            ShownScale *= MathF.Min(1, ShownScale.Y * displayAd.AspectRatio / ShownScale.X);
        base.ShowImmersiveAd(displayAd, adContainer);
    }

    protected override AbstractImmersive.RequestData CreateRequestData() => base.CreateRequestData() with
    {
        AspectRatio = GetMatchingRatio(AdPivot.WorldScale.X, AdPivot.WorldScale.Y),
        Space = AbstractImmersive.SpaceType.WorldSpace,
    };
}
