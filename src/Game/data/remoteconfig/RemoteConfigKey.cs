/*
 * Holds the exact strings under which remote values are looked up, so that code reading them
 * shares one spelling. RemoteConfigValue passes many of them to GetBool, GetInt or GetDefined, and
 * it is that call, not this list, that settles the type of the value. The quoted text is what has
 * to match the remote side and the default file; the constant's own name may differ from it.
 */
namespace KestrineGames.Common;

/// <summary>The names of the remote values. Each one that the game reads must be listed in "config/default.json".</summary>
public static class RemoteConfigKey
{
    public const string TIME_BETWEEN_INTER_SEC = "time_between_inter_sec";
    public const string show_ad_stage_played = "show_ad_stage_played";
    public const string require_internet = "require_internet";
    public const string show_policy_on_start = "show_policy_on_start";
    public const string show_inter_on_lose = "show_inter_on_lose";
    /// <summary>
    /// The key ends in _sec although the constant does not, so copy the quoted text, not the
    /// identifier, when adding the remote entry.
    /// </summary>
    public const string time_between_lose_inter = "time_between_lose_inter_sec";
    public const string show_rate_after_stage = "show_rate_after_stage";
    public const string show_rate_interval_stage = "show_rate_interval_stage";
    public const string is_using_adaptive_banner = "using_adaptive_banner";
    public const string is_using_map = "is_using_map";
    public const string is_changing_theme = "is_changing_theme";
    /// <summary>
    /// The key spells it leader_board, unlike the constant.
    /// </summary>
    public const string is_using_leaderboard = "is_using_leader_board";
    public const string is_using_shop_skin = "is_using_shop_skin";
    public const string is_using_new_controller_UI = "is_using_new_controller_UI";
    public const string is_using_new_levels = "is_using_new_levels";
    public const string is_using_lucky_spin = "is_using_lucky_spin";
    public const string vip_pack = "vip_pack";
    public const string regional_skin_config = "regional_skin_config";
    public const string stages_config = "stages_config";
    public const string dlc_catalog_url = "dlc_catalog_url";
    public const string adventure_introduce = "adventure_introduce";
    public const string adventure_show_after_stage = "adventure_show_after_stage";
    public const string festival_id = "festival_id";
    public const string halloween_show_after_stage = "halloween_show_after_stage";
    public const string banner_position = "banner_position";
    /// <summary>
    /// The key says game where the constant says mode.
    /// </summary>
    public const string challenge_mode_config = "challenge_game_config";
    public const string gacha_blindbox = "gacha_blindbox";
    /// <summary>
    /// Read as a number rather than a flag: FetchHatEnable takes only 1 as on.
    /// </summary>
    public const string hat_enable = "hat_enable";
    public const string no_ad_ticket_enabled = "no_ad_ticket_enabled";
    public const string no_ad_ticket_progress = "no_ad_ticket_progress";
    public const string hint_enabled = "hint_enabled";
    public const string hint_type = "hint_type";
    public const string skip_button_location = "skip_button_location";
    public const string iap_popup_option = "iap_popup_option";
    public const string money_enabled = "money_enabled";
    public const string shop_gacha_enabled = "shop_gacha_enabled";
    public const string IS_USING_IAP_POPUPS = "is_using_iap_popups";
    public const string FIRST_STAGE_SHOW_SALE = "first_stage_show_sale";
    /// <summary>
    /// Also serves as the name of the user property that ReportInternalTest sets.
    /// </summary>
    public const string is_internal_test = "is_internal_test";
}
