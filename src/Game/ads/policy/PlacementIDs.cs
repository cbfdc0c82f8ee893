/*
 * Names the ids that callers pass when they show an ad. The first digit follows the kind of ad: 1
 * banner, 2 rewarded, 3 interstitial, 4 app-open, 5 native, 6 immersive.
 */
namespace KestrineGames.KestrineAdsManager.API;

/// <summary>The places where the game shows ads, as "NetworkConfig" and the remote placement table know them.</summary>
public static class PlacementIDs
{
    public const string Banner_Common = "101";
    public const string Splash_AppOpen = "401";
    public const string Resume_AppOpen = "402";
    /// <summary>
    /// CustomInterstitialManager compares against this one: only here do image and normal ads take
    /// turns.
    /// </summary>
    public const string GameWin_Inter = "301";
    public const string Splash_Interstitial = "302";
    public const string GameLose_Inter = "303";
    public const string RatePopUp_Inter = "304";
    public const string AdventureMode_Inter = "305";
    public const string SkipLevel_Reward = "202";
    public const string UnlockSkin_Reward = "203";
    public const string LuckySpin_Reward = "204";
    public const string WinMoreMoney_Reward = "205";
    public const string ShowHint_Reward = "206";
    public const string NoAd_Reward = "207";
    public const string Card_Native = "501";
    public const string Home_Immersive = "601";
    public const string Gameplay_Immersive = "602";
}
