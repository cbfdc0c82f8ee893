namespace KestrineGames.KestrineAdsManager;

/// <summary>A format that a network manager declares and the game never asks for.</summary>
public abstract class AbstractRewardedInterstitial : Component;
