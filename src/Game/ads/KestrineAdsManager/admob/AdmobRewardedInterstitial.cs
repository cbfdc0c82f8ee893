namespace KestrineGames.KestrineAdsManager.API;

/// <summary>Fills the manager's place for a format that the game never asks for.</summary>
public sealed class AdmobRewardedInterstitial : AbstractRewardedInterstitial;
