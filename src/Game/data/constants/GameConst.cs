/*
 * Holds shared limits, prefab names, tags, skin ids and preference keys as constants, with a few
 * small checks on the player id, language and device beside them. It keeps no state, so the checks
 * work out their answer on each call.
 */
namespace KestrineGames;

/// <summary>Names and numbers that several parts of the game must agree on.</summary>
public static class GameConst
{
    public const int MAX_STAGE = 245;
    public const int MoneyRewardOnInter = 10;
    public const int TotalDailyRewardDay = 14;

    public const string LOADING_WIPE_PREFAB = "LoadingScreenWipe";
    public const string LOADING_IAP_PREFAB = "LoadingScreen_IAP";

    public const string MAIN_PLAYER_ID = "Player1";
    public const string IGNORE_RAYCAST_LAYER_NAME = "Ignore Raycast";
    public const string TAG_SPIKE = "Spike";
    public const string TAG_SAW = "Saw";
    public const string TAG_PLAYER = "Player";

    public const string ID_SKIN = "IdSkin";
    /// <summary>
    /// During the Christmas festival CacheManager stores the SKIN_DEFAULT_CHRISTMAS asset under
    /// this key, if it exists, so a lookup of "Mummy" there then returns the Christmas skin.
    /// </summary>
    public const string SKIN_DEFAULT = "Mummy";
    public const string SKIN_DEFAULT_CHRISTMAS = "MummyChristmas";
    public const string SKIN_DEFAULT_RAMADAN = "MummyRamadan";
    public const string HAT_DEFAULT = "hat_none";

    public const string RMCF_level_show_VN_skin = "level_show_VN_skin";
    public const string PREF_SHOW_CONTROL = "SHOW_CONTROL";
    public const string PREF_NEW_SKIN_NOTI = "NEW_SKIN_NOTI";
    public const string Offline_Mode_Pk = "Offline_Mode";

    public static int GetMaxStage() => MAX_STAGE;

    /// <summary>
    /// Returns the constant "IdSkin" itself, not the id of a chosen skin.
    /// </summary>
    public static string GetIDSkin() => ID_SKIN;

    public static bool IsMainPlayer(string? playerId) => playerId == MAIN_PLAYER_ID;

    /// <summary>
    /// Goes by the game's current language, not by where the player is.
    /// </summary>
    public static bool IsVietnam() => LocalizationController.CurrentLanguage() == SupportedLanguage.vietnamese;

    public static bool CheckIsIpad() => Device.Model.StartsWith("iPad", StringComparison.Ordinal);
}
