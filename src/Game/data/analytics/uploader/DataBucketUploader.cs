/*
 * Builds events as JSON and posts them without making the caller wait. Awake waits for Firebase to
 * be ready; Initialize then reads the key and host, creates the client only for an accepted
 * address, and fills the properties that events share. From there an event passes through
 * SendDataEvent, BuildBody and PostAsync, and refusals and network failures end in the log. Events
 * sent before Initialize has run are dropped, not stored.
 */
using System.Globalization;
using System.Text;
using FalseFloor.Game;

namespace KestrineGames.Tracking;

/// <summary>
/// Posts events to an outside ingestion service, one JSON object a request, with no retry. Its host and key are settings of
/// the "FirebaseManager" template; while they are empty, nothing is sent.
/// </summary>
public sealed class DataBucketUploader : Component
{
    const string PushPath = "/push";
    const string ApiKeyHeader = "X-API-KEY";
    const string TimestampKey = "_ts";
    const string UserIdKey = "user_pseudo_id";
    const string SessionIdKey = "session_id";
    /// <summary>
    /// With the last character below, this spans the visible ASCII characters, 33 to 126, so a
    /// space or a line break inside the key rules it out.
    /// </summary>
    const char FirstHeaderCharacter = '!';
    const char LastHeaderCharacter = '~';

    static DataBucketUploader? _instance;

    /// <summary>
    /// Shared by all events and copied into each body. SetUserProperties may add to it before
    /// Initialize does.
    /// </summary>
    readonly OrderedDictionary<string, object?> _eventProperties = [];

    [Field] Settings? _logSettings;

    HttpClient? _httpClient;
    Uri? _url;
    string _apiKey = "";

    public static DataBucketUploader Instance => _instance.OrNull() ?? Create();

    /// <summary>
    /// When no settings were assigned, the first read creates them, with all three switches on.
    /// </summary>
    public Settings LogSettings => _logSettings ??= new Settings();

    static DateTimeOffset Now => new(WallClock.UtcNow);

    /// <summary>
    /// Having its own overload settles a call with a name alone, which could otherwise fit either
    /// of the params overloads.
    /// </summary>
    public static void LogEvent(string name) => Instance.SendDataEvent(name, []).Forget();

    public static void LogEvent(string name, string paramName, int value) => LogEvent(name, (paramName, value));

    public static void LogEvent(string name, string paramName, double value) => LogEvent(name, (paramName, value));

    public static void LogEvent(string name, string paramName, string? value) => LogEvent(name, (paramName, value));

    public static void LogEvent(string name, params (string Name, object? Value)[] parameters) =>
        Instance.SendDataEvent(name, parameters).Forget();

    public static void LogEvent(string name, params ParameterData[] parameters) =>
        LogEvent(name, Array.ConvertAll(parameters, parameter => (parameter.Key, parameter.Value)));

    /// <summary>
    /// The value stays in the shared properties and goes out with later events; a parameter of the
    /// same name replaces it for one event only.
    /// </summary>
    public static void SetUserProperties(string name, string? value)
    {
        if (string.IsNullOrEmpty(name))
            Log.Error("name is null");
        Instance._eventProperties[name] = value;
    }

    /// <summary>
    /// The "?." covers the whole chain, so a missing manager gives an empty key and Trim is not
    /// reached. Trimming removes a space or line break pasted in around the key.
    /// </summary>
    public static string GetSettingsApiKey() => FirebaseManager.instance?.DataBucketApiKey.Trim() ?? "";

    /// <summary>
    /// For user "abc" at second 1000 this gives "p:abc:1000"; a null user leaves the middle part
    /// empty.
    /// </summary>
    public static string GenerateSessionId(string? userId) => $"p:{userId}:{Now.ToUnixTimeSeconds()}";

    /// <summary>
    /// Nothing is awaited before the body is built and written as JSON, so the event holds the
    /// properties as they were at the call, even if they change while the request is under way.
    /// </summary>
    public async Task SendDataEvent(string eventName, (string Name, object? Value)[] parameters)
    {
        if (!CheckApiKey())
            return;

        if (_httpClient is null)
        {
            Log.Error($"The event {eventName} was dropped: the uploader is not ready, or has no https or loopback host.");
            return;
        }

        var body = BuildBody(eventName, parameters);
        if (LogSettings.LogPayloadToConsole)
            LogPayload(eventName, body);
        await PostAsync(_httpClient, eventName, RecordJson.Write(body));
    }

    protected override void Awake()
    {
        // The first component to wake becomes the shared one; a second leaves it in place.
        _instance = _instance.OrNull() ?? this;
        FirebaseManager.CheckWaitForReady((_, isReady) =>
        {
            // The callback can come after this object is gone. Initializing then would create a
            // client that OnDestroy no longer disposes of.
            if (isReady && !IsDestroyed)
                Initialize();
        });
    }

    /// <summary>
    /// A request still under way can fail because of this, which is why PostAsync also catches
    /// cancellation and ObjectDisposedException.
    /// </summary>
    protected override void OnDestroy() => _httpClient?.Dispose();

    static DataBucketUploader Create()
    {
        var holder = new GameObject("DataBucketUploader_AutoCreated");
        holder.KeepAcrossScenes();
        return holder.AddComponent<DataBucketUploader>();
    }

    /// <summary>Null unless the key would travel encrypted or stay on this machine.</summary>
    static Uri? SafeEndpoint(string? host) =>
        Uri.TryCreate(host?.TrimEnd('/') + PushPath, UriKind.Absolute, out var url)
        && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback))
            ? url
            : null;

    // The two ids carry the installation's token.
    static void LogPayload(string eventName, OrderedDictionary<string, object?> body)
    {
        // Filters a copy, so the ids are missing from the log but still go out in the request.
        var shown = body.Where(pair => pair.Key is not (UserIdKey or SessionIdKey)).ToDictionary();
        string time = WallClock.Now.ToString("HH:mm:ss.f", CultureInfo.InvariantCulture);
        Log.Info($">event: {eventName} ({time}): {RecordJson.Write(shown)}");
    }

    /// <summary>The key from the settings, or empty when a header cannot carry it.</summary>
    static string ReadApiKey()
    {
        string key = GetSettingsApiKey();
        if (key.All(character => character is >= FirstHeaderCharacter and <= LastHeaderCharacter))
            return key;

        // A line break would add lines of its own to the request; the key itself stays out of the log.
        Log.Error("The DataBucket API key holds characters that a request header cannot carry.");
        return "";
    }

    void Initialize()
    {
        // Read before the first event needs it; if it is empty, CheckApiKey reads it again on each
        // send, so a key that becomes available later is still picked up.
        _apiKey = ReadApiKey();
        _url = SafeEndpoint(FirebaseManager.instance?.DataBucketHost);

        // A redirect, or a proxy in front of loopback, would take the key somewhere that was not checked.
        if (_url is not null)
            _httpClient = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !_url.IsLoopback });

        // Reserves the place of the timestamp among the shared properties; BuildBody replaces the
        // zero with the time of each event, and the key keeps its position.
        _eventProperties[TimestampKey] = 0;
        _eventProperties["app_id"] = GameInfo.Identifier;
        _eventProperties["app_version"] = Application.Version;
        _eventProperties["app_name"] = GameInfo.Title;
        _eventProperties["country"] = "Vietnam";
        // The ids are added only when this callback runs, so an event sent before it goes out
        // without them.
        if (LogSettings.LogSessionId)
            FirebaseRemoteConfigHelper.CheckAndHandleFetchConfig((_, _) => AddSessionIds());
        if (LogSettings.LogDeviceId)
            _eventProperties["device_id"] = Device.Id;
    }

    void AddSessionIds()
    {
        string token = FirebaseRemoteConfigHelper.instance.firebaseInstanceId;
        // Takes what follows the first dot: "abc.def" gives "def". Without a dot IndexOf returns
        // -1, the slice starts at 0 and the whole token is used.
        string? userId = token == "" ? null : token[(token.IndexOf('.') + 1)..];
        _eventProperties[UserIdKey] = userId;
        _eventProperties[SessionIdKey] = GenerateSessionId(userId);
    }

    bool CheckApiKey()
    {
        if (_apiKey == "")
        {
            _apiKey = ReadApiKey();
            Log.Info("Api key is empty, try getting correct API key: ");
        }

        if (_apiKey == "")
            Log.Error("DataBucket API key is empty. Please set API key in Firebase Manager's setting. Send event failed.");
        return _apiKey != "";
    }

    OrderedDictionary<string, object?> BuildBody(string eventName, (string Name, object? Value)[] parameters)
    {
        // Works on a copy, so one event's parameters do not leak into the next. The timestamp here
        // is in milliseconds, whereas the session id counts seconds.
        var body = new OrderedDictionary<string, object?>(_eventProperties)
        {
            [TimestampKey] = Now.ToUnixTimeMilliseconds(),
            ["event_name"] = eventName,
        };
        // Assigned and not added, so a repeated name does not throw: the last value wins, even
        // over a shared property or "event_name".
        foreach (var (name, value) in parameters)
            body[name] = value;
        return body;
    }

    async Task PostAsync(HttpClient client, string eventName, string json)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _url);
        request.Content = new StringContent(json, Encoding.UTF8, "application/json");

        // The validating call would quote a malformed key in its exception, and so in the log.
        request.Headers.TryAddWithoutValidation(ApiKeyHeader, _apiKey);
        try
        {
            using var response = await client.SendAsync(request);
            // An error status does not throw, so it has to be tested. Redirects are not followed,
            // so a 302 is logged here as a refusal too.
            if (!response.IsSuccessStatusCode)
                Log.Error($"[HTTP] The event {eventName} was refused with status {(int)response.StatusCode}.");
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            Log.Error($"[HTTP] Exception: {exception.Message}");
        }
    }

    /// <summary>What each event carries besides its own parameters, and whether it is echoed.</summary>
    public sealed class Settings
    {
        [Field] public bool LogSessionId { get; set; } = true;
        [Field] public bool LogDeviceId { get; set; } = true;
        /// <summary>
        /// Affects the log only; the request is sent either way.
        /// </summary>
        [Field] public bool LogPayloadToConsole { get; set; } = true;
    }
}
