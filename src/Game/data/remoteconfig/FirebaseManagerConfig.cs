namespace Veloria.FirebaseManagerNS;

/// <summary>The values that an empty cache starts with, for a first launch on which the fetch fails.</summary>
public sealed class FirebaseManagerConfig : DataAsset
{
    [Field] public List<CacheConfigValue> configValues = [];

    public static FirebaseManagerConfig? Instance
    {
        get
        {
            var config = Resources.TryLoad<FirebaseManagerConfig>("FirebaseManagerConfig");
            if (config is null)
                Log.Error("[FirebaseManagerConfig] Asset not found in Resources and cannot be created at runtime.");
            return config;
        }
    }

    public static void MigrateLegacyValues(FirebaseManagerConfig source, FirebaseManagerConfig destination) =>
        destination.configValues = [.. source.configValues];
}
