/*
 * Passes event and user-property calls straight to FirebaseManager and keeps no state; the
 * overload that takes ParameterData converts its arguments first.
 */
namespace KestrineGames.Tracking;

/// <summary>Has the same calls as <see cref="DataBucketUploader"/>, but sends to analytics.</summary>
public static class DataBucketWrapper
{
    public static void LogEvent(string name) => FirebaseManager.LogEvent(name);

    public static void LogEvent(string name, string paramName, int value) => FirebaseManager.LogEvent(name, paramName, value);

    public static void LogEvent(string name, string paramName, double value) => FirebaseManager.LogEvent(name, paramName, value);

    public static void LogEvent(string name, string paramName, string? value) => FirebaseManager.LogEvent(name, paramName, value);

    /// <summary>
    /// All parameters are converted before the event is sent, so one value of an unsupported type,
    /// such as a bool or a long, throws and nothing is logged.
    /// </summary>
    public static void LogEvent(string name, params ParameterData[] parameters) =>
        FirebaseManager.LogEvent(name, Array.ConvertAll(parameters, parameter => parameter.ToFirebaseParameter()));

    public static void SetUserProperties(string name, string? property) => FirebaseManager.SetUserProperties(name, property);
}
