/*
 * Keeps the launch count in the preferences, and offers it as a number, as an event for early
 * launches and as an analytics parameter.
 */
namespace KestrineGames.Common;

/// <summary>Counts launches, and reports the first few.</summary>
public static class AppSession
{
    public const string PREF_OPEN_COUNT = Const.PREF_OPEN_COUNT;
    public const string EVENT_NAME = "Camp_session_{0}";
    public const int MaxTrackedSession = 10;

    static Parameter? SessionFirebaseParam;

    public static int GetSessionNumber() => Preferences.GetInt(PREF_OPEN_COUNT);

    public static void IncreaseSessionNumber()
    {
        int number = GetSessionNumber() + 1;
        Preferences.SetInt(PREF_OPEN_COUNT, number);
        // Launch 10 still logs "Camp_session_10"; launch 11 logs nothing. Waiting for readiness
        // keeps an event raised during startup from being dropped.
        if (number <= MaxTrackedSession)
            FirebaseManager.CheckWaitForReady((_, _) => FirebaseManager.LogEvent(string.Format(EVENT_NAME, GetSessionNumber())));
    }

    /// <summary>
    /// Built once and reused, so IncreaseSessionNumber must run first, or the parameter keeps the
    /// previous count.
    /// </summary>
    public static Parameter GetSessionFirebaseParam() =>
        SessionFirebaseParam ??= new Parameter(TrackingParameter.session_number, GetSessionNumber());
}
