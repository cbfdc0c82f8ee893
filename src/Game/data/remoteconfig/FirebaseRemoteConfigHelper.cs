/*
 * Runs the remote fetch and serves its values through static getters. On waking, the helper waits
 * for Firebase, then Init asks for the installation token, sets defaults, subscribes the cache and
 * starts FetchAsync. Success and failure both end in Complete, which records the outcome and
 * releases the waiting callbacks. Getters go through Find, which picks the live value, the cached
 * one or none according to that outcome. The outcome and the callbacks are static, so they do not
 * belong to any one helper object.
 */
namespace Veloria.FirebaseManagerNS;

/// <summary>
/// Fetches the remote values once a run and answers typed reads. Until the fetch has succeeded a read gives the cached value
/// or the caller's default; afterwards a missing key is false or empty, and only a number falls back to its default. A value
/// of the wrong type is logged once, and gives the default.
/// </summary>
public sealed class FirebaseRemoteConfigHelper : PersistentSingleton<FirebaseRemoteConfigHelper>
{
    const int CacheExpiryHours = 12;

    static readonly HashSet<string> s_reportedKeys = [];
    /// <summary>
    /// Null means that no outcome is known yet, false that the attempt failed, and true that live
    /// values can be read.
    /// </summary>
    static bool? initSuccess;
    static EventHandler<bool>? onFetchComplete;

    [Field] CacheSetting _cacheConfig;
    [Field] bool showFirebaseInstanceId;

    public enum CacheSetting
    {
        No,
        Yes,
    }

    /// <summary>
    /// Use Current where a read must not create a helper, as Find does.
    /// </summary>
    public static FirebaseRemoteConfigHelper instance => Current ?? CreateTemporary();

    /// <summary>The installation's token, empty until it is known. It must never reach the log.</summary>
    public string firebaseInstanceId { get; private set; } = "";

    /// <summary>Calls back exactly once with the outcome of the fetch: now, if it is known.</summary>
    public static void CheckAndHandleFetchConfig(EventHandler<bool> callback)
    {
        // Only an unknown outcome queues the callback. After a failure it is called at once with
        // false, and a warning is logged.
        if (initSuccess is null)
            onFetchComplete += callback;
        else
            callback(null, HasInitialized(logError: true));
    }

    public static bool HasInitialized(bool logError = true)
    {
        if (initSuccess != true && logError)
            Log.Warning("Firebase Remote has not initialized successfully.");
        return initSuccess == true;
    }

    public static bool GetBool(string key, bool defaultValue) => Read(key, defaultValue, static value => value.BooleanValue);

    public static float GetFloat(string key, float defaultValue) => Read(key, defaultValue, static value => (float)value.DoubleValue);

    /// <summary>
    /// The checked cast turns 3000000000 into an OverflowException, for which Read gives the
    /// default. Unchecked, it would wrap to -1294967296.
    /// </summary>
    public static int GetInt(string key, int defaultValue) => Read(key, defaultValue, static value => checked((int)value.LongValue));

    public static string GetString(string key, string defaultValue = "") => Find(key)?.StringValue ?? defaultValue;

    /// <summary>
    /// Asks the live service directly, with no look at the fetch's outcome or the cache.
    /// </summary>
    public static RemoteValue GetConfig(string key) => GetFirebaseInstance().GetValue(key);

    public static RemoteValueService GetFirebaseInstance() => RemoteValueService.Default;

    public static void FetchData()
    {
        if (FirebaseManager.FirebaseReady)
            FetchAsync().Forget();
    }

    public string GetFirebaseInstallationId()
    {
        // Called only for its warning. The token comes from a separate request, so it can be known
        // even when the fetch has failed.
        HasInitialized(logError: true);
        return firebaseInstanceId;
    }

    public void SetDefaultValues() => GetFirebaseInstance().SetDefaults(new Dictionary<string, string>());

    /// <summary>
    /// When Firebase is not ready the outcome is settled as a failure, so that waiting callbacks
    /// are not left hanging.
    /// </summary>
    protected override void AwakeAsCurrent() => FirebaseManager.CheckWaitForReady((_, isReady) =>
    {
        if (isReady)
            Init().Forget();
        else
            Complete(success: false);
    });

    static FirebaseRemoteConfigHelper CreateTemporary()
    {
        Log.Warning("No FirebaseRemoteConfigHelper instance found, new instance will be created.");
        // A helper made this way has its cache setting at No, the enum's zero value, so it neither
        // reads nor fills the cache.
        return new GameObject("FirebaseRemoteConfigHelper Temp").AddComponent<FirebaseRemoteConfigHelper>();
    }

    static T Read<T>(string key, T defaultValue, Func<RemoteValue, T> convert)
    {
        try
        {
            return Find(key) is { } value ? convert(value) : defaultValue;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // Add gives false for a key already in the set, which keeps a value read often from
            // flooding the log.
            if (s_reportedKeys.Add(key))
                Log.Error($"Cant Get Remote Config Value For Key: {key} Return Default Value. {exception.Message}");
            return defaultValue;
        }
    }

    static RemoteValue? Find(string key)
    {
        if (HasInitialized(logError: true))
            return GetConfig(key);

        // Null here makes the getters fall back to the caller's default.
        return Current?._cacheConfig == CacheSetting.Yes ? CacheRemoteConfig.GetConfig(key)?.Value : null;
    }

    static async Task FetchAsync()
    {
        Log.Info("Fetching data...");
        try
        {
            // In a debug build an expiry of zero makes stored values count as stale, so changes
            // show at the next launch. Otherwise a fetch less than 12 hours old is reused.
            await GetFirebaseInstance().FetchAsync(TimeSpan.FromHours(Application.IsDebug ? 0 : CacheExpiryHours));
            // Fetched values cannot be read until they are activated, so this must come before
            // Complete announces success.
            await GetFirebaseInstance().ActivateAsync();
        }
        catch (Exception exception)
        {
            ReportFetchError(exception);
            Log.Info("Fetch async failed. Either because Firebase fetch failed or an exception was thrown in callbacks");
            Complete(success: false);
            return;
        }

        Log.Info("Fetch async done");
        // Stands outside the try, so an error raised while callbacks run is not reported as a
        // failed fetch, nor followed by a second Complete.
        Complete(success: true);
    }

    static void ReportFetchError(Exception exception)
    {
        Log.Warning($"{exception.GetType().Name}: {exception.Message}");
        if (exception is ServiceException error)
        {
            string warning = $"Firebase Error: code {error.ErrorCode}, {error.Message}";
            Log.Warning(warning);
            // This code is only counted as an analytics event; the return skips both crash-report
            // calls below.
            if (error.ErrorCode == ServiceException.UnknownError)
            {
                FirebaseManager.LogEvent("FirebaseRCH_Fetch_ErrorCode_1", "message", error.Message);
                return;
            }
            FirebaseManager.LogCrashlytics(warning);
        }
        // The console has had its warning already, so this call is told not to log there again.
        FirebaseManager.LogException(exception, logToConsole: false);
    }

    static void Complete(bool success)
    {
        // A later failure does not undo an earlier success, since the activated values can still
        // be read.
        initSuccess = success || initSuccess == true;
        var waiting = onFetchComplete;
        // The list is emptied before the calls, so no callback hears a second outcome. The outcome
        // is already set, so a callback can read live values, and one that registers another gets
        // it called at once.
        onFetchComplete = null;
        waiting.InvokeEach(null, success);
    }

    async Task Init()
    {
        try
        {
            await RequestInstallationTokenAsync();
            if (Application.IsDebug && showFirebaseInstanceId)
                Device.Clipboard = firebaseInstanceId;

            Log.Info($"Firebase ready: {FirebaseManager.FirebaseReady}");
            SetDefaultValues();
            // Must join before the fetch starts, because Complete empties the list and a later
            // subscriber would miss this outcome.
            if (_cacheConfig == CacheSetting.Yes)
                onFetchComplete += CacheRemoteConfig.OnFetchRemoteConfig;
            FetchData();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // An error before the fetch begins would otherwise leave the outcome unknown and the
            // callbacks waiting.
            Complete(success: false);
        }
    }

    async Task RequestInstallationTokenAsync()
    {
        try
        {
            firebaseInstanceId = await InstallationService.GetTokenAsync();
        }
        catch (ServiceException exception)
        {
            // The fetch does not need the token, so Init carries on with it empty. Other kinds of
            // exception pass to Init, which settles the outcome as a failure.
            Log.Warning($"The installation's token is not available: {exception.Message}");
        }
    }
}
