/*
 * Runs the attribution service from one persistent component behind static methods. Initialize,
 * called by Start or by hand when initializeAutomatically is off, starts the service, collects the
 * trackers on its own object and sets Initialized last; LogEvent tests that flag. Revenue from
 * either network follows one route: Report gives it to the service and, if logAdRevenueAsEvent is
 * set, sends it as an event, and then each tracker receives it. Amounts are in whole units from
 * Report onwards.
 */
using System.Globalization;

namespace Veloria.AppsFlyerWrapperNS;

/// <summary>Starts the attribution service and sends it events and ad revenue. Events before that start are dropped.</summary>
public sealed partial class AppsFlyerWrapper : PersistentSingleton<AppsFlyerWrapper>
{
    public const string REVENUE_PARAM_NAME = "revenue";
    const string DefaultRevenueEvent = "show_ad";
    const string ReportedCurrency = "USD";
    const string Store = "GOOGLE";
    const double MicrosPerUnit = 1_000_000;

    [Field] bool initializeAutomatically = true;
    [Field] string devKey = "";
    [Field] string appID = "";
    [Field] bool getConversionData = true;
    [Field] string eventLogOnAppLoseFocus = "in_background";
    [Field] bool _initPurchaseConnector = true;

    /// <summary>
    /// Stays empty until Initialize fills it, so revenue tracked earlier reaches no tracker.
    /// </summary>
    List<AdRevenueTrackingBase> _revenueTrackers = [];

    public static AppsFlyerWrapper? Instance => Current;
    public static bool Initialized { get; private set; }

    /// <summary>Whether each ad revenue is also sent as an event.</summary>
    public static bool logAdRevenueAsEvent { get; set; } = true;

    /// <summary>
    /// Without a current wrapper this is an empty list, so the loops over it simply do nothing.
    /// </summary>
    static List<AdRevenueTrackingBase> Trackers => Current?._revenueTrackers ?? [];

    public static void LogEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!Initialized)
            return;

        // The result is not used: a bad name is reported in debug and still sent. The empty second
        // argument passes the check, so the keys in values are not examined.
        CheckEventNameValid(name, "");
        AttributionService.SendEvent(name, values);
    }

    public static void LogEvent(string name, string paramName, string value) =>
        LogEvent(name, new Dictionary<string, string> { [paramName] = value });

    public static void LogEvent(string name, string paramName, int value) =>
        LogEvent(name, paramName, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 is sent as "0.5" even on a device whose
    /// language writes "0,5".
    /// </summary>
    public static void LogEvent(string name, string paramName, double value) =>
        LogEvent(name, paramName, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Carries one parameter whose name and value are both empty.</summary>
    public static void LogEvent(string name) => LogEvent(name, "", "");

    /// <param name="value">In millionths of the currency.</param>
    public static void TrackRevenueAdmob(
        double value, string currencyCode, string eventName = "", IReadOnlyDictionary<string, string>? additionalData = null)
    {
        // A value of 12500 becomes 0.0125. Everything below uses the scaled amount, so trackers
        // must not divide again.
        double units = value / MicrosPerUnit;
        var revenue = new AdRevenue(AdRevenueTrackingBase.AdmobNetwork, MediationNetwork.GoogleAdMob, ReportedCurrency, units);
        Report(revenue, "admob_revenue", currencyCode, eventName, additionalData);
        foreach (var tracker in Trackers)
            tracker.TrackRevenueAdmob(units, currencyCode, additionalData);
        Log.Info($"AppsFlyer tracked Admob {RevenueToString(units)} {currencyCode}");
    }

    /// <param name="value">In whole units of the currency.</param>
    public static void TrackRevenueMAX(
        double value, string currencyCode, string eventName = "", IReadOnlyDictionary<string, string>? additionalData = null)
    {
        var revenue = new AdRevenue(AdRevenueTrackingBase.MaxNetwork, MediationNetwork.ApplovinMax, ReportedCurrency, value);
        Report(revenue, "max_revenue", currencyCode, eventName, additionalData);
        foreach (var tracker in Trackers)
            tracker.TrackRevenueMAX(value, currencyCode, additionalData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"AppsFlyer tracked MAX {value} {currencyCode}"));
    }

    /// <summary>Left empty: the service's own records in the data folder already show every event.</summary>
    public static void LogConsole(string name, string paramName, object? value) { }

    /// <summary>
    /// Fixed at seven decimals, so 0.0125 gives "0.0125000". The default format would turn 0.00001
    /// into "1E-05"; amounts under half of the last decimal come out as zero.
    /// </summary>
    public static string RevenueToString(double value) => value.ToString("0.0000000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Follows the same limits as FirebaseManager's check, but reports to the log only. Without
    /// --debug it returns true without looking.
    /// </summary>
    public static bool CheckEventNameValid(string eventName, string paramName)
    {
        if (!Application.IsDebug || FindNameProblem(eventName, paramName) is not { } problem)
            return true;

        Log.Exception(new ArgumentException($"Event '{eventName}' with param '{paramName}' {problem}"));
        return false;
    }

    /// <summary>
    /// The debug flag is set before the service is initialized, and the purchase connector is
    /// started before the service itself. Trackers must sit on this same object, since only its own
    /// components are collected.
    /// </summary>
    public void Initialize()
    {
        AttributionService.IsDebug = Application.IsDebug;
        if (devKey == "")
            Log.Exception(new ArgumentException("AppsFlyer Wrapper's Dev Key is empty."));

        AttributionService.Initialize(devKey, appID, getConversionData ? this : null);
        if (_initPurchaseConnector)
            StartPurchaseConnector();

        AttributionService.Start();
        // Can be called before Firebase is ready: it waits for the readiness callback before it
        // asks for the push token.
        UninstallMeasurement.ListenToFCMEvent();
        _revenueTrackers = GameObject.GetComponents<AdRevenueTrackingBase>();
        Initialized = true;
    }

    protected override void Start()
    {
        if (initializeAutomatically)
            Initialize();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Sent each time the game loses focus, not only the first; before Initialize has run,
        // LogEvent drops it.
        if (!focused && eventLogOnAppLoseFocus != "")
            LogEvent(eventLogOnAppLoseFocus);
    }

    /// <summary>
    /// Length is tested first, so a name that is both too long and malformed is reported for its
    /// length.
    /// </summary>
    static string? FindNameProblem(string eventName, string paramName)
    {
        if (EventNames.AreTooLong(eventName, paramName))
            return $"exceeds {EventNames.MaxLength} characters";
        return EventNames.AreWellFormed(eventName, paramName) ? null : "contains invalid characters";
    }

    static void Report(
        AdRevenue revenue, string contentType, string currencyCode, string eventName, IReadOnlyDictionary<string, string>? extra)
    {
        var values = new Dictionary<string, string> { ["af_quantity"] = "1", ["af_content_type"] = contentType };
        // Add throws on a repeated key, so extra must not contain "af_quantity" or
        // "af_content_type", nor, when the event is sent too, "af_currency" or "revenue".
        foreach (var (key, value) in extra ?? new Dictionary<string, string>())
            values.Add(key, value);

        // The service gets the caller's extra data as it came; the "af_" entries collected above
        // belong to the event only.
        AttributionService.LogAdRevenue(revenue, extra);
        if (!logAdRevenueAsEvent)
            return;

        values.Add("af_currency", currencyCode);
        values.Add(REVENUE_PARAM_NAME, RevenueToString(revenue.Value));
        // Callers that name no event share "show_ad".
        LogEvent(string.IsNullOrEmpty(eventName) ? DefaultRevenueEvent : eventName, values);
    }

    void StartPurchaseConnector()
    {
        // A failure here is logged and goes no further, so Initialize carries on and events and ad
        // revenue work without purchase tracking.
        try
        {
            PurchaseConnector.StartObservingTransactions(new PurchaseConnectorSettings(this, Store)
            {
                IsSandbox = Application.IsDebug,
                LogsSubscriptions = true,
                LogsInAppPurchases = true,
                ReportsValidation = true,
            });
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error("Failed to init AppsFlyer Purchase Connector. Check if the in-app purchase package was installed.");
        }
    }
}
