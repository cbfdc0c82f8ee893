namespace Veloria.FirebaseManagerNS;

/// <summary>The stored form of the remote-value cache.</summary>
public sealed class CacheRemoteConfigData
{
    public Dictionary<string, CacheConfigValue> configData = [];
}
