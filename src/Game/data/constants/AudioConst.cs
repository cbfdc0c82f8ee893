/*
 * Gives sound names as constants, and chooses the background track and its volume from the remote
 * festival value, which is read again on each call.
 */
namespace KestrineGames;

/// <summary>The sounds that code plays by name, and the festival's music.</summary>
public static class AudioConst
{
    public const string SFX_LOSE = "Lose";
    public const string SFX_SCALE_UP = "Scale_Up";
    public const string SFX_SCALE_DOWN = "Scale_Down";
    public const string SFX_INVERT_CONTROL = "Invert_Control";

    const float UsualBgmVolume = 0.3f;
    const float HalloweenBgmVolume = 1;

    public static string BGM => RemoteConfigValue.Festival switch
    {
        FestivalType.Halloween => "BGM_Hlw_1",
        FestivalType.Christmas => "xmas_bgm",
        FestivalType.Ramadan => "Ramadan-Inspiring",
        _ => "BGM",
    };

    /// <summary>
    /// Christmas and Ramadan have their own tracks but keep 0.3; Halloween alone plays at 1.
    /// </summary>
    public static float GetBgmVolume() => RemoteConfigValue.Festival == FestivalType.Halloween ? HalloweenBgmVolume : UsualBgmVolume;
}
