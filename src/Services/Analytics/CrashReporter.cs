/*
 * Appends log lines, custom keys and exceptions to one record file as separate kinds of entry, in
 * the order of the calls.
 */
namespace FalseFloor.Services;

/// <summary>Stands in for a crash-report service: everything goes to "crashes.jsonl" and nowhere else.</summary>
public static class CrashReporter
{
    public static RecordFile Records { get; } = new("crashes");

    public static void Log(string message) => Records.Append("log", new() { ["message"] = message });

    public static void SetCustomKey(string key, string value) =>
        Records.Append("custom_key", new() { ["name"] = key, ["value"] = value });

    /// <summary>
    /// Inner exceptions are left out, and the stack is null for an exception that was never thrown.
    /// </summary>
    public static void LogException(Exception exception) => Records.Append("exception", new()
    {
        ["name"] = exception.GetType().Name,
        ["message"] = exception.Message,
        ["stack"] = exception.StackTrace,
    });
}
