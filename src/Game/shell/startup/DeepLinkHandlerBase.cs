using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using System.Web;

namespace KestrineGames.Utils;

/// <summary>Reads links of the form scheme://path?query, from the launch or while the game runs, and hands on their path.</summary>
public abstract class DeepLinkHandlerBase : Component
{
    const string SchemeSeparator = "://";

    [Field] bool _initializeOnAwake;

    bool _initialized;
    bool _allowOpenLink = true;

    /// <summary>The last link that was asked for.</summary>
    public string? DeepLinkURL { get; private set; }

    public virtual void Init()
    {
        if (!_initialized)
            Device.LinkReceived += OnDeepLinkActivated;
        _initialized = true;
    }

    public virtual void OnDeepLinkActivated(string url) => OpenDeepLink(url);

    /// <summary>Opens the link that the game was launched with. Once that has worked, later links are ignored.</summary>
    public virtual bool CheckDeepLink(Action onFailed)
    {
        Init();
        if (Application.Options.Link is not { Length: > 0 } url || !OpenDeepLink(url))
        {
            onFailed();
            return false;
        }

        _allowOpenLink = false;
        return true;
    }

    /// <summary>True if a change of screen has begun.</summary>
    public virtual bool OpenDeepLink(string url)
    {
        DeepLinkURL = url;
        return _allowOpenLink && CanLoadScene() && ParseURL(url, out string? path, out var query) && HandleLink(path, query);
    }

    public virtual bool ParseURL(string url, [NotNullWhen(true)] out string? path, out NameValueCollection? queryParameters)
    {
        (path, queryParameters) = (null, null);
        if (url.Split(SchemeSeparator, 2) is not [_, var rest])
        {
            Log.Info("Invalid URL format.");
            return false;
        }

        string[] pathAndQuery = rest.Split('?', 2);
        path = pathAndQuery[0];
        Log.Info($"Deep link Path: {path}");
        if (pathAndQuery is [_, { Length: > 0 } query])
            queryParameters = HttpUtility.ParseQueryString(query);
        return true;
    }

    protected abstract bool HandleLink(string sceneName, NameValueCollection? data);

    protected abstract bool CanLoadScene();

    protected override void Awake()
    {
        if (_initializeOnAwake)
            Init();
    }

    protected override void OnDestroy() => Device.LinkReceived -= OnDeepLinkActivated;
}
