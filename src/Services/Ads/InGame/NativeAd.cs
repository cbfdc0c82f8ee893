namespace FalseFloor.Services;

/// <summary>An ad that comes in parts, for the game to lay out and register.</summary>
public sealed class NativeAd
{
    readonly TestAdOffer _offer = TestAdOffer.Next();

    NativeAd() { }

    public Sprite Icon => _offer.Picture;
    public Sprite AdChoicesLogo { get; } = Resources.Load<Sprite>("icons/info");
    public IReadOnlyList<Sprite> Images => [_offer.Picture];
    public string Headline => _offer.Headline;
    public string Advertiser => _offer.Advertiser;
    public string CallToAction => _offer.CallToAction;
    public bool IsDestroyed { get; private set; }

    public static void Load(string? adUnitId, Action<NativeAd> onLoaded, Action<Exception> onFailed) =>
        AdNetworkService.Request(adUnitId, error =>
        {
            if (error is null)
                onLoaded(new NativeAd());
            else
                onFailed(error);
        });

    /// <summary>Tells the network that a widget shows one of the parts. False when it cannot follow that object.</summary>
    public bool Register(GameObject view) => !IsDestroyed && view.Transform is RectTransform;

    public void Destroy() => IsDestroyed = true;
}
