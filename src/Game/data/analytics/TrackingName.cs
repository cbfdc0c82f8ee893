/*
 * Gathers the event names as constants, so that callers share one spelling, together with the list
 * of stages that count for attribution. The string is what gets sent: renaming a constant changes
 * nothing outside the code, while changing its text starts a separate event in the reports. Names
 * with "{0}" must go through string.Format first, because braces fail the check in EventNames.
 */
namespace KestrineGames.Common;

/// <summary>The names of analytics events. A "{0}" takes a stage number, a skin id or a count of minutes.</summary>
public static class TrackingName
{
    public const string Policy_Btn_Accept_Tap = "Policy_Btn_Accept_Tap";
    public const string Policy_Btn_OpenPolicy_Tap = "Policy_Btn_OpenPolicy_Tap";
    public const string GDPR_error = "GDPR_error";
    public const string GDPR_call = "GDPR_call";
    public const string GDPR_consent = "GDPR_consent";
    public const string Gameplay_Start = "Gameplay_Start";
    public const string Gameplay_Win_Stage_X = "Gameplay_Win_Stage_{0}";
    public const string Gameplay_Win = "Gameplay_Win";
    public const string Gameplay_Lose_Stage_X = "Gameplay_Lose_Stage_{0}";
    public const string Gameplay_Lose = "Gameplay_Lose";
    /// <summary>
    /// The identifier and the text differ here: what is sent begins with "Home_".
    /// </summary>
    public const string LeaderBoard_Tap = "Home_Leaderboard_Tap";
    public const string Gameplay_Skip_Tap = "Gameplay_Skip_Tap";
    public const string Home_Skin_Tap = "Home_Skin_Tap";
    /// <summary>
    /// The fixed text takes 14 characters, which leaves 26 for the skin id under the limit of 40.
    /// The id may hold only letters, digits and underscores.
    /// </summary>
    public const string Skin_Selected = "Skin_{0}_Selected";
    public const string Milestone_X_Win = "Milestone_{0}_Win";
    public const string Home_Enter_Adventure = "Home_Enter_Adventure";
    public const string Gameplay_Adventure_Tap = "Gameplay_Adventure_Tap";
    public const string Adventure_Win_Stage_X = "Adventure_Win_Stage_{0}";
    public const string Adventure_Lose_Stage_X = "Adventure_Lose_Stage_{0}";
    public const string Halloween_Win_Stage_X = "Halloween_Win_Stage_{0}";
    public const string Halloween_Lose_Stage_X = "Halloween_Lose_Stage_{0}";
    public const string Gameplay_Halloween_Tap = "Gameplay_Halloween_Tap";
    public const string Gacha_Show = "Gacha_Show";
    public const string Gacha_Close = "Gacha_Close";
    public const string Home_Gacha_Tap = "Home_Gacha_Tap";
    public const string Lose_Skip_Tap = "Lose_Skip_Tap";
    public const string rewarded_button_show = "rewarded_button_show";
    /// <summary>
    /// PlayTimeMilestoneTracker fills this with minutes cut to a whole number, so 5 gives
    /// "Playtime_5_minutes" and 2.5 would give "Playtime_2_minutes".
    /// </summary>
    public const string Playtime_X_minutes = "Playtime_{0}_minutes";
    public const string Win_Shop_Tap = "Win_Shop_Tap";
    public const string Spend_Shop_Tap = "Spend_Shop_Tap";
    public const string Skin_BuyGacha_Tap = "Skin_BuyGacha_Tap";
    public const string Level_Complete_X = "Level_Complete_{0}";
    public const string Home_Show = "Home_Show";

    /// <summary>The stages whose completion is reported to attribution.</summary>
    public static IReadOnlyList<int> TrackingLevelList { get; } = [10, 20, 40, 60, 80, 100, 130, 150, 170, 200];

    /// <summary>
    /// Matches exact numbers and not ranges: 20 is tracked, 21 is not.
    /// </summary>
    public static bool CheckIfLevelNeededForTracking(int levelIndex) => TrackingLevelList.Contains(levelIndex);
}
