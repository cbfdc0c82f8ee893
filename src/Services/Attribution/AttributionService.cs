/*
 * Records what the game tells the attribution service and answers its question of where the
 * install came from. Initialize only stores the app id, the listener and whether there is a key;
 * Start writes them down and asks for the conversion. Events and revenue are appended directly and
 * do not depend on either call.
 */
using System.Text.Json.Nodes;

namespace FalseFloor.Services;

/// <summary>Stands in for an attribution service: everything goes to "attribution.jsonl", and every player is organic.</summary>
public static class AttributionService
{
    const string OrganicInstall = """{"af_status":"Organic"}""";

    static IConversionListener? s_listener;
    static string s_appId = "";
    static bool s_hasKey;

    public static RecordFile Records { get; } = new("attribution");
    public static ServiceCall Conversion { get; } = new();
    public static bool IsDebug { get; set; }

    /// <summary>The key itself is neither kept nor recorded.</summary>
    public static void Initialize(string devKey, string appId, IConversionListener? listener) =>
        (s_hasKey, s_appId, s_listener) = (devKey != "", appId, listener);

    /// <summary>
    /// Call Initialize first, or the entry has an empty app id and no key, and nobody hears of the
    /// conversion. Each further Start adds an entry and reports the conversion again.
    /// </summary>
    public static void Start()
    {
        Records.Append("start", new() { ["app_id"] = s_appId, ["has_key"] = s_hasKey });
        if (s_listener is not null)
            ReportConversionAsync(s_listener).Forget();
    }

    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Records.Append("event", new() { ["name"] = name, ["parameters"] = ToJson(values) });

    /// <summary>
    /// The mediation network is written by its enum name, such as "ApplovinMax", so renaming a
    /// member changes the records.
    /// </summary>
    public static void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string>? extra) =>
        Records.Append("ad_revenue", new()
        {
            ["monetization_network"] = revenue.MonetizationNetwork,
            ["mediation_network"] = revenue.Mediation.ToString(),
            ["currency"] = revenue.Currency,
            ["revenue"] = revenue.Value,
            ["parameters"] = ToJson(extra),
        });

    /// <summary>Only the fact is recorded, since a token is not for reading.</summary>
    public static void UpdateServerUninstallToken(string token) =>
        Records.Append("uninstall_token", new() { ["length"] = token.Length });

    /// <summary>The service's own log, which speaks only in debug mode.</summary>
    public static void WriteLog(string method, string text)
    {
        if (IsDebug)
            Log.Info($"Attribution {method}: {text}");
    }

    /// <summary>
    /// Null gives an empty object rather than a null. The cast is needed because the pairs must
    /// have exactly the type that JsonObject takes.
    /// </summary>
    internal static JsonObject ToJson(IReadOnlyDictionary<string, string>? values) =>
        new(values?.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)) ?? []);

    /// <summary>
    /// The listener comes as an argument, so a later Initialize does not redirect an answer under
    /// way.
    /// </summary>
    static async Task ReportConversionAsync(IConversionListener listener)
    {
        try
        {
            await Conversion.AnswerAsync();
        }
        catch (ServiceException exception)
        {
            listener.onConversionDataFail(exception.Message);
            return;
        }

        // Outside the try, so an exception thrown by the listener here is not reported back to it
        // as a failed conversion.
        listener.onConversionDataSuccess(OrganicInstall);
    }
}
