namespace Veloria.FirebaseManagerNS;

/// <summary>The values of the last successful fetch, which stand in while a later one is pending or has failed.</summary>
public static class CacheRemoteConfig
{
    public const string PREF_KEY = "REMOTE_CONFIG_CACHE";

    static CacheRemoteConfigData? s_data;

    public static CacheRemoteConfigData data => s_data ??= Read();

    /// <summary>Loads the cache ahead of its first use.</summary>
    public static void Initialize() => _ = data;

    public static CacheConfigValue? GetConfig(string key) => data.configData.GetValueOrDefault(key);

    public static void Load() => s_data = Read();

    /// <summary>Does not flush: the cache reaches the disk with the next save of anything else.</summary>
    public static void Save() => Preferences.SetString(PREF_KEY, RecordJson.Write(data));

    public static void OnFetchRemoteConfig(object? sender, bool success)
    {
        if (!success)
            return;

        s_data = new CacheRemoteConfigData();
        foreach (var (key, text) in FirebaseRemoteConfigHelper.GetFirebaseInstance().AllValues)
            s_data.configData[key] = new CacheConfigValue(key, text);
        Save();
    }

    static CacheRemoteConfigData Read()
    {
        var stored = Preferences.HasKey(PREF_KEY)
            ? RecordJson.TryRead<CacheRemoteConfigData>(Preferences.GetString(PREF_KEY), PREF_KEY)
            : null;
        return stored is { configData.Count: > 0 } ? stored : Seed();
    }

    static CacheRemoteConfigData Seed()
    {
        var seeded = new CacheRemoteConfigData();
        foreach (var value in FirebaseManagerConfig.Instance?.configValues ?? [])
            seeded.configData[value.Key] = value;
        return seeded;
    }
}
