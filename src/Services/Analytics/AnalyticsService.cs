/*
 * Turns each analytics call into one entry of a record file, with an event's parameters nested in
 * an object of their own.
 */
using System.Text.Json.Nodes;

namespace FalseFloor.Services;

/// <summary>Stands in for an analytics service: events and user properties go to "analytics.jsonl" and nowhere else.</summary>
public static class AnalyticsService
{
    public const string EventScreenView = "screen_view";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterScreenClass = "screen_class";

    public static RecordFile Records { get; } = new("analytics");

    public static void LogEvent(string name, params ReadOnlySpan<Parameter> parameters)
    {
        // Keyed by name, so of two parameters with the same name the later one wins.
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.ToJson();

        Records.Append("event", new() { ["name"] = name, ["parameters"] = values });
    }

    /// <summary>
    /// A null value still makes an entry, with null as its value.
    /// </summary>
    public static void SetUserProperty(string name, string? value) =>
        Records.Append("user_property", new() { ["name"] = name, ["value"] = value });
}
