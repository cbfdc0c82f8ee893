/*
 * Puts analytics and crash reporting behind static calls that share one readiness flag.
 * AwakeAsCurrent starts the dependency check, whose result sets the flag and then releases the
 * callbacks queued in CheckWaitForReady. Sends are not queued, so a caller that must not lose an
 * early event waits for that callback first, as AppSession does. Events pass a name check and then
 * Send, which asks CanLogEvent; crash reports ask only CheckInit, so SetLogEventEnabled(false)
 * silences analytics and leaves crash reports running.
 */
namespace Veloria.FirebaseManagerNS;

/// <summary>
/// The one way to analytics and crash reports. Whatever is sent before the services are ready is dropped. With --debug a bad
/// name is reported, and its event is sent all the same.
/// </summary>
public sealed class FirebaseManager : PersistentSingleton<FirebaseManager>
{
    const string Address = "FirebaseManager";
    const int MaxValueLength = 100;

    /// <summary>
    /// Has three states: null while the dependency check is still running, then true or false as
    /// its result. CheckWaitForReady queues only on null, and CheckInit complains only on null.
    /// </summary>
    static bool? firebaseReady;
    static EventHandler<bool>? handleOnReady;
    static bool hasReportedReadyError;
    static bool enableLogToFirebase = true;

    [Field] bool logConsolePlayerDebug;
    [Field] string _dataBucketHost = "";
    [Field] string _dataBucketApiKey = "";

    /// <summary>
    /// Null, after a warning, when no manager is current and the template cannot be loaded, so
    /// callers need "?." as the uploader uses it. The template is probed before FindOrCreate is
    /// asked to work from it.
    /// </summary>
    public static FirebaseManager? instance
    {
        get
        {
            if (Current is not null || Resources.TryLoad<Template>(Address) is not null)
                return FindOrCreate(Address);

            Log.Warning("FirebaseManager not found in Resources. Please import Firebase Manager's extra files.");
            return null;
        }
    }

    /// <summary>
    /// Set only when the dependency check succeeds; stays null while it runs and after it fails.
    /// </summary>
    public static ServiceApp? app { get; private set; }
    /// <summary>
    /// False means either "not known yet" or "failed"; use CheckWaitForReady where the difference
    /// matters.
    /// </summary>
    public static bool FirebaseReady => firebaseReady == true;

    /// <summary>Where the event uploader posts, with its scheme: "https://events.example".</summary>
    public string DataBucketHost => _dataBucketHost;

    public string DataBucketApiKey => _dataBucketApiKey;

    /// <summary>Calls back exactly once with the readiness: now, if it is known.</summary>
    public static void CheckWaitForReady(EventHandler<bool> callback)
    {
        // A failed check is a known result too, so the callback must look at its argument and not
        // take the call itself as success.
        if (firebaseReady is { } ready)
            callback(null, ready);
        else
            handleOnReady += callback;
    }

    /// <summary>
    /// Answers at once and never waits. The error is logged only while the result is unknown, and
    /// only the first time, so a burst of early events leaves one line; a failed check has already
    /// been logged by CheckDependenciesAsync.
    /// </summary>
    public static bool CheckInit()
    {
        if (firebaseReady is null && !hasReportedReadyError)
        {
            hasReportedReadyError = true;
            Log.Error("Firebase ready hasn't been set. Check if a firebase instance existed.");
        }
        return FirebaseReady;
    }

    public static bool CanLogEvent() => CheckInit() && enableLogToFirebase;

    public static void SetLogEventEnabled(bool value) => enableLogToFirebase = value;

    public static void LogEvent(string name)
    {
        CheckEventNameValid(name);
        LogConsole(name, "", null);
        Send(name);
    }

    public static void LogEvent(string name, string paramName, string? value) => LogEventWith(name, new(paramName, value));

    public static void LogEvent(string name, string paramName, int value) => LogEventWith(name, new(paramName, value));

    public static void LogEvent(string name, string paramName, double value) => LogEventWith(name, new(paramName, value));

    /// <summary>
    /// Checks the event's own name only. The overloads with a single parameter go through
    /// LogEventWith, which checks that parameter as well.
    /// </summary>
    public static void LogEvent(string name, params Parameter[] parameters)
    {
        CheckEventNameValid(name);
        Send(name, parameters);
    }

    public static void LogGameEvent(string paramName, string value) => LogEvent("game_event_release", paramName, value);

    public static void LogScreenView(string screenName, string screenClass = "Main")
    {
        // Leaving here also skips the console echo, so a screen view is echoed only when it is
        // sent. LogEvent(name) echoes before Send decides.
        if (!CanLogEvent())
            return;

        AnalyticsService.LogEvent(
            AnalyticsService.EventScreenView,
            new Parameter(AnalyticsService.ParameterScreenName, screenName),
            new Parameter(AnalyticsService.ParameterScreenClass, screenClass));
        LogConsole(AnalyticsService.EventScreenView, AnalyticsService.ParameterScreenName, screenName);
    }

    public static void SetUserProperties(string name, string? property)
    {
        if (CanLogEvent())
            AnalyticsService.SetUserProperty(name, property);
    }

    public static void SetCustomKey(string key, string value)
    {
        if (CheckInit())
            CrashReporter.SetCustomKey(key, value);
    }

    public static void LogCrashlytics(string message)
    {
        if (CheckInit())
            CrashReporter.Log(message);
    }

    public static void LogException(Exception exception, bool logToConsole = true)
    {
        if (CheckInit())
            CrashReporter.LogException(exception);
        // Independent of readiness, so an exception raised before the services are up still
        // reaches the console.
        if (logToConsole)
            Log.Exception(exception);
    }

    public static void LogConsole(string name, string paramName, object? value)
    {
        // The pattern does not match null, so without a current manager nothing is echoed, and
        // none is created just for logging.
        if (Application.IsDebug && Current is { logConsolePlayerDebug: true })
            Log.Info($"<color=yellow>firebase log:</color> {name}, {paramName}, {value}");
    }

    /// <summary>
    /// Without --debug the name is not inspected and the answer is true. With it, a problem goes
    /// through LogException, and so to the crash reports as well once they are ready.
    /// </summary>
    public static bool CheckEventNameValid(string eventName, string? paramName = null, string? value = null)
    {
        if (!Application.IsDebug || FindNameProblem(eventName, paramName, value) is not { } problem)
            return true;

        LogException(new ArgumentException(problem));
        return false;
    }

    protected override void AwakeAsCurrent() => CheckDependenciesAsync().Forget();

    /// <summary>
    /// Returns the first problem found, or null. A name of 40 characters passes and one of 41 does
    /// not; "level-1" fails on the hyphen, and "a" fails because the pattern wants at least two
    /// characters. A null value passes, since its length compares as false.
    /// </summary>
    static string? FindNameProblem(string eventName, string? paramName, string? value)
    {
        if (EventNames.AreTooLong(eventName, paramName))
            return $"Event '{eventName}', '{paramName}' name exceeds {EventNames.MaxLength} characters";
        if (value?.Length > MaxValueLength)
            return $"Event '{eventName}', '{paramName}', param value '{value}' exceeds {MaxValueLength} characters";
        if (!EventNames.AreWellFormed(eventName, paramName))
            return $"Event '{eventName}' with param '{paramName}' contains invalid characters";
        return null;
    }

    static void LogEventWith(string name, Parameter parameter)
    {
        // The cast gives null for an int or a double, so the length limit on values applies to
        // text only.
        CheckEventNameValid(name, parameter.Name, parameter.Value as string);
        LogConsole(name, parameter.Name, parameter.Value);
        Send(name, parameter);
    }

    static void Send(string name, params ReadOnlySpan<Parameter> parameters)
    {
        if (CanLogEvent())
            AnalyticsService.LogEvent(name, parameters);
    }

    static async Task CheckDependenciesAsync()
    {
        string? problem = await FindDependencyProblemAsync();
        if (problem is null)
            app = ServiceApp.Default;
        else
            Log.Error($"Could not resolve all Firebase dependencies: {problem}");

        // Set before the callbacks run: one that calls CheckWaitForReady again is then answered at
        // once, instead of joining a list that is about to be cleared.
        firebaseReady = problem is null;
        handleOnReady.InvokeEach(null, FirebaseReady);
        handleOnReady = null;
    }

    /// <summary>
    /// Null means success. An exception becomes a message, so that the caller still sets
    /// firebaseReady; if it escaped, the waiting callbacks would never be called.
    /// </summary>
    static async Task<string?> FindDependencyProblemAsync()
    {
        try
        {
            var status = await ServiceApp.Default.CheckDependenciesAsync();
            return status == DependencyStatus.Available ? null : status.ToString();
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
