namespace FalseFloor.Services;

/// <summary>What a native or immersive test ad sells. The headline and the call need translation rows.</summary>
public sealed class TestAdOffer : DataAsset
{
    [Field] public string Advertiser = null!;
    [Field] public string Headline = null!;
    [Field] public string CallToAction = null!;
    [Field] public Sprite Picture = null!;
    [Field] public Color Color = Color.White;

    internal static TestAdOffer Next() => TestAdPosters.Next<TestAdOffer>("TestAds");
}
