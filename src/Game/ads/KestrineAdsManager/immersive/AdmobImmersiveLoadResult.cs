namespace KestrineGames.KestrineAdsManager.API;

/// <summary>A load of the network's immersive ad, with the object that it is drawn into.</summary>
public sealed class AdmobImmersiveLoadResult : AbstractImmersive.ImmersiveLoadResult
{
    public ImmersiveAd? Ad { get; set; }
    public GameObject? CachedAdContainer { get; set; }
}
