namespace FalseFloor.Services;

/// <summary>The second provider's slot, which draws its ad itself and is empty until one has come.</summary>
public sealed class NativeAdHolder : Component
{
    [Field] TestAdView _view = null!;

    TestAdOffer? _offer;
    bool _isHidden;

    public void FetchAd() => NativeAdProvider.Current?.Fetch(offer => _offer = offer);

    public void HideAd() => _isHidden = true;

    public void ShowAd() => _isHidden = false;

    // The answer may come on another thread, so the view follows from inside the frame.
    protected override void LateUpdate()
    {
        if (_offer is not null && _view.Offer != _offer)
            _view.Show(_offer);
        _view.GameObject.SetActive(_offer is not null && !_isHidden);
    }
}
