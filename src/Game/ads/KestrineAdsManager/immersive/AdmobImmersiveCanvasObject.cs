/*
 * Fits an ad container into this widget's box: the box gives the requested aspect ratio and size,
 * and the container is centred on the pivot and scaled evenly before the base class shows the ad.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>An immersive ad that is fitted into a widget's box.</summary>
public sealed class AdmobImmersiveCanvasObject : AdmobImmersiveObject
{
    Vector2 BoxSize => AdPivot.GameObject.RectTransform.Size;

    /// <summary>
    /// The height of the largest ad of that ratio that fits, times the local scale: a 300 by 100
    /// box at ratio 2 gives min(150, 100) = 100.
    /// </summary>
    public override float GetAdScale(float adAspectRatio) => MathF.Min(BoxSize.X / adAspectRatio, BoxSize.Y) * Transform.LocalScale.X;

    protected override void ShowImmersiveAd(ImmersiveAd displayAd, GameObject adContainer)
    {
        var box = adContainer.RectTransform;
        box.SetParent(AdPivot, keepWorldPose: false);
        box.AnchorMin = box.AnchorMax = box.Pivot = new(0.5f);
        box.AnchoredPosition = Vector2.Zero;

        // The smaller factor keeps the whole container inside: 200 by 50 in a 300 by 100 box has
        // room (1.5, 2) and is scaled by 1.5.
        var room = BoxSize / box.Size;
        box.LocalScale = new(MathF.Min(room.X, room.Y));
        base.ShowImmersiveAd(displayAd, adContainer);
    }

    protected override AbstractImmersive.RequestData CreateRequestData() => base.CreateRequestData() with
    {
        AspectRatio = GetMatchingRatio(BoxSize.X * Transform.WorldScale.X, BoxSize.Y * Transform.WorldScale.Y),
        Space = AbstractImmersive.SpaceType.Canvas,
        Size = BoxSize,
    };
}
