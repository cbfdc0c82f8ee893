/*
 * Caches remote flags in static properties so that game code can read a plain value. CopyAtStartUp
 * reports the internal-test mark, copies one group of flags and ends with FetchConfigs, which
 * copies a second group and can be called alone to refresh just that one. The copies hand over the
 * property's present value as the fallback, so an initial value such as 30 or true acts as the
 * default, and a repeated copy falls back on the last one.
 */
using static Veloria.FirebaseManagerNS.FirebaseRemoteConfigHelper;

namespace KestrineGames.Common;

/// <summary>Typed copies of the most-read remote flags. They hold their defaults until start-up copies them.</summary>
public static class RemoteConfigValue
{
    public enum AdventureIntroduceType
    {
        Hidden = 0,
        ShowOnly = 1,
        Tutorial = 2,
        Popup = 3,
    }

    public enum BannerPosition
    {
        /// <summary>
        /// Being a defined member, -1 is accepted from remote, while 0 and 2 are not and leave the
        /// position as it was.
        /// </summary>
        Unset = -1,
        Bottom = 1,
        TopRight = 3,
    }

    public enum SkipButtonLocationEnum
    {
        Default = 0,
        ShowInRetryScene = 1,
    }

    public static bool MapEnabled { get; set; }
    public static bool ChangeColorEnabled { get; set; }
    public static bool LeaderboardEnabled { get; set; }
    public static bool ShopSkinEnabled { get; set; }
    public static FestivalType Festival { get; set; }
    public static AdventureIntroduceType AdventureIntroduce { get; set; }
    public static BannerPosition BannerPos { get; set; } = BannerPosition.TopRight;
    public static bool GachaBlindBox { get; set; }
    public static bool NoAdTrialTicketEnabled { get; set; }
    public static bool HintEnabled { get; set; }
    public static SkipButtonLocationEnum SkipButtonLocation { get; set; }
    public static bool MoneyEnabled { get; set; } = true;
    public static bool SkinStageRewardEnabled { get; set; }
    public static bool ShopGachaEnabled { get; set; }
    public static int adventure_show_after_stage { get; set; } = 30;
    public static int halloween_show_after_stage { get; set; } = 10;
    public static bool UsingIapPopups { get; set; } = true;

    /// <summary>Start-up's copy of every flag, made once the fetch has reported, whether or not it succeeded.</summary>
    public static void CopyAtStartUp()
    {
        ReportInternalTest();
        MapEnabled = GetBool(RemoteConfigKey.is_using_map, MapEnabled);
        ChangeColorEnabled = GetBool(RemoteConfigKey.is_changing_theme, ChangeColorEnabled);
        LeaderboardEnabled = GetBool(RemoteConfigKey.is_using_leaderboard, LeaderboardEnabled);
        ShopSkinEnabled = GetBool(RemoteConfigKey.is_using_shop_skin, ShopSkinEnabled);
        UsingIapPopups = GetBool(RemoteConfigKey.IS_USING_IAP_POPUPS, UsingIapPopups);
        AdventureIntroduce = (AdventureIntroduceType)GetInt(RemoteConfigKey.adventure_introduce, (int)AdventureIntroduce);
        adventure_show_after_stage = GetInt(RemoteConfigKey.adventure_show_after_stage, adventure_show_after_stage);
        halloween_show_after_stage = GetInt(RemoteConfigKey.halloween_show_after_stage, halloween_show_after_stage);
        FetchConfigs();
    }

    public static void FetchConfigs()
    {
        FetchCurrentFestival();
        FetchChallengeGameMode();
        FetchBannerPosition();
        GachaBlindBox = GetBool(RemoteConfigKey.gacha_blindbox, GachaBlindBox);
        NoAdTrialTicketEnabled = GetBool(RemoteConfigKey.no_ad_ticket_enabled, NoAdTrialTicketEnabled);
        HintEnabled = GetBool(RemoteConfigKey.hint_enabled, HintEnabled);
        FetchSkipButtonLocation();
        MoneyEnabled = GetBool(RemoteConfigKey.money_enabled, MoneyEnabled);
        // Derived, with no key of its own: money on means this is off. It must follow the line
        // above, or it would mirror the earlier value.
        SkinStageRewardEnabled = !MoneyEnabled;
        ShopGachaEnabled = GetBool(RemoteConfigKey.shop_gacha_enabled, ShopGachaEnabled);
    }

    public static FestivalType FetchCurrentFestival() => Festival = GetDefined(RemoteConfigKey.festival_id, Festival);

    public static BannerPosition FetchBannerPosition() => BannerPos = GetDefined(RemoteConfigKey.banner_position, BannerPos);

    public static SkipButtonLocationEnum FetchSkipButtonLocation() =>
        SkipButtonLocation = GetDefined(RemoteConfigKey.skip_button_location, SkipButtonLocation);

    /// <summary>
    /// Stores nothing in this class. SetUpRmcf runs first, then the mode is read from the challenge
    /// data; FetchConfigs calls this for the set-up and drops the result.
    /// </summary>
    public static GameMode FetchChallengeGameMode()
    {
        AssetLoadWrapper.SetUpRmcf();
        return AssetLoadWrapper.RemoteConfigChallengeData.ChallengeGameMode;
    }

    /// <summary>
    /// A threshold of 0 still shows the portal; a negative one, such as -1, turns it off.
    /// </summary>
    public static bool ShowHalloweenPortal() => halloween_show_after_stage >= 0;

    /// <summary>
    /// Asks for the value at each call instead of caching it. Any number but 1, the fallback 0
    /// included, means off.
    /// </summary>
    public static bool FetchHatEnable() => GetInt(RemoteConfigKey.hat_enable, 0) == 1;

    static void ReportInternalTest()
    {
        bool isInternal = GetBool(RemoteConfigKey.is_internal_test, false);
        FirebaseManager.SetUserProperties(RemoteConfigKey.is_internal_test, isInternal ? "true" : "false");
    }

    /// <summary>
    /// Keeps the current value when the remote number names no member: with TopRight current,
    /// banner_position 2 leaves TopRight and 1 gives Bottom. The casts go through object because T
    /// is generic, and they work only for enums whose underlying type is int.
    /// </summary>
    static T GetDefined<T>(string key, T current) where T : struct, Enum
    {
        var value = (T)(object)GetInt(key, (int)(object)current);
        return Enum.IsDefined(value) ? value : current;
    }
}
