/*
 * Puts a test offer into the container it was given and reports revenue when the ad is first seen.
 * Show builds the picture, then leaves a delayed call waiting until the picture is either seen or
 * destroyed. Destroy removes the picture, ends that wait without pay and bars a later Show, but
 * leaves the container standing.
 */
namespace FalseFloor.Services;

/// <summary>A loaded immersive ad. On a canvas it fills its container; in the world it is one unit wide.</summary>
public sealed class ImmersiveAd
{
    /// <summary>The width at which the pictures are laid out, before they are scaled.</summary>
    const float PictureWidth = 300;
    const float WideRatio = 1.5f;

    readonly GameObject _container;
    readonly bool _isInWorld;
    readonly Action<AdValue>? _onPaid;
    GameObject? _picture;

    internal ImmersiveAd(GameObject container, bool isInWorld, float aspectRatio, Action<AdValue>? onPaid) =>
        (_container, _isInWorld, AspectRatio, _onPaid) = (container, isInWorld, aspectRatio, onPaid);

    /// <summary>Width over height.</summary>
    public float AspectRatio { get; }

    public Transform Transform => _container.Transform;
    public ImmersiveAdMaterial Material { get; set; } = new();
    public bool IsDestroyed { get; private set; }

    /// <summary>Showing it again earns nothing more.</summary>
    public void Show()
    {
        if (_picture is not null || IsDestroyed)
            return;

        _picture = Resources.Load<Template>(_isInWorld ? "ads/WorldBillboard" : "ads/CanvasBillboard").Instantiate(Transform);
        // Read once here, so a sorting order set after Show does not reach the picture.
        _picture.GetComponent<Canvas>()?.SortingOrder = Material.SortingOrder;
        _picture.RectTransform.Size = new(PictureWidth, PictureWidth / AspectRatio);
        _picture.Transform.LocalScale = new(FittingWidth() / PictureWidth);
        Resources.Load<Template>(AspectRatio < WideRatio ? "ads/UprightOffer" : "ads/WideOffer")
            .Instantiate<TestAdView>(_picture.Transform).Show(TestAdOffer.Next());
        Delay.Call(Wait.Until(() => _picture.IsDestroyed || IsSeen()), ReportImpression);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _picture?.Destroy();
    }

    /// <summary>
    /// At a ratio of 1.5, a container of 600 by 200 gives min(600, 300) = 300, so the picture keeps
    /// its scale of 1. In the world the width is 1 and the scale 1/300.
    /// </summary>
    float FittingWidth() => Transform is RectTransform { Size: var size } ? MathF.Min(size.X, size.Y * AspectRatio) : 1;

    bool IsSeen() => _container.ActiveInHierarchy && Transform.WorldScale != Vector2.Zero && (!_isInWorld || IsInCameraView());

    /// <summary>
    /// Only the container's centre is tested, and without a camera an ad in the world stays unseen.
    /// </summary>
    bool IsInCameraView() => ImmersiveAdService.Camera.OrNull() is { } camera
        && Rect.FromCenter(camera.Transform.Position, camera.ViewSize).Contains(Transform.Position);

    void ReportImpression()
    {
        // The wait also ends when the picture is destroyed, which must not pay.
        if (_picture.IsAlive())
            AdNetworkService.Report(() => _onPaid?.Invoke(AdNetworkService.Revenue));
    }
}
