/*
 * Holds the parameter keys as constants, so that each event spells them alike; the text is what
 * analytics receives, and changing it starts a separate parameter there.
 */
namespace KestrineGames.Common;

/// <summary>The names of the parameters of analytics events.</summary>
public static class TrackingParameter
{
    public const string consent_status = "consent_status";
    public const string error_reason = "error_reason";
    public const string stage_id = "stage_id";
    /// <summary>
    /// AppSession pairs this key with the launch count, in a parameter that it builds once.
    /// </summary>
    public const string session_number = "session_number";
    public const string play_time_sec = "play_time_sec";
    public const string total_play_time_sec = "total_play_time_sec";
    public const string first_win_rate = "first_win_rate";
    public const string die_time = "die_time";
    /// <summary>
    /// The only identifier here that differs from the key it stands for.
    /// </summary>
    public const string eventName = "event";
    public const string level_id = "level_id";
    public const string iap_id = "iap_id";
    public const string status = "status";
    public const string fail_check = "fail_check";
    public const string previous_screen = "previous_screen";
    public const string engagement_time = "engagement_time";
    public const string jump_count = "jump_count";
    public const string last_checkpoint = "last_checkpoint";
    public const string time = "time";
}
