namespace FalseFloor.Services;

/// <summary>Draws an offer. It keeps still and takes no clicks, because it shows while the game is played.</summary>
public sealed class TestAdView : Component
{
    [Field] Graphic _paper = null!;
    [Field] Image _picture = null!;
    [Field] Label _advertiser = null!;

    internal TestAdOffer? Offer { get; private set; }

    internal void Show(TestAdOffer offer)
    {
        Offer = offer;
        _paper.Color = offer.Color;
        _picture.Sprite = offer.Picture;
        _advertiser.Text = offer.Advertiser;
    }
}
