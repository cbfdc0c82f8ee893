namespace FalseFloor.Services;

/// <summary>
/// Stands in for a remote-configuration service: a fetch reads <see cref="RemoteValueFiles"/>, and an activation puts what
/// was fetched to use. It keeps nothing between launches, so a change of files or preset always shows.
/// </summary>
public sealed class RemoteValueService
{
    IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    Dictionary<string, string> _fetched = [];
    Dictionary<string, string> _active = [];
    DateTime _fetchedAt = DateTime.MinValue;

    public static RemoteValueService Default { get; } = new();

    public ServiceCall Fetch { get; } = new();
    public ServiceCall Activation { get; } = new();

    public IReadOnlyDictionary<string, string> AllValues => _active;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    /// <summary>An unknown key reads as empty text.</summary>
    public RemoteValue GetValue(string key) => new(_active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key) ?? "");

    /// <summary>Reads the values again, unless the last fetch is younger than <paramref name="cacheExpiry"/>.</summary>
    public async Task FetchAsync(TimeSpan cacheExpiry)
    {
        await Fetch.AnswerAsync();
        if (WallClock.UtcNow - _fetchedAt < cacheExpiry)
            return;

        _fetched = RemoteValueFiles.Read(Application.Options);
        _fetchedAt = WallClock.UtcNow;
    }

    /// <summary>Gives false when the fetch brought nothing new, which is not a failure.</summary>
    public async Task<bool> ActivateAsync()
    {
        await Activation.AnswerAsync();
        bool isNew = !_fetched.SequenceEqual(_active);
        _active = _fetched;
        return isNew;
    }
}
