namespace FalseFloor.Services;

/// <summary>What a native or immersive test ad sells. Its texts are the advertiser's, so the game does not translate them.</summary>
public sealed class TestAdOffer : DataAsset
{
    [Field] public string Advertiser = null!;
    [Field] public string Headline = null!;
    [Field] public string CallToAction = null!;
    [Field] public Sprite Picture = null!;
    [Field] public Color Color = Color.White;

    internal static TestAdOffer Next() => TestAdPosters.Next<TestAdOffer>("TestAds");
}
