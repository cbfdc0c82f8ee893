namespace Veloria.FirebaseManagerNS;

/// <summary>One cached remote value. It converts exactly as the live value did.</summary>
public sealed class CacheConfigValue
{
    [Field] public string Key = "";
    [Field] public string Data = "";

    public CacheConfigValue() { }

    public CacheConfigValue(string key, string data) => (Key, Data) = (key, data);

    public RemoteValue Value => new(Data);

    public string StringValue() => Data;

    public long LongValue() => Value.LongValue;

    public double DoubleValue() => Value.DoubleValue;

    public bool BooleanValue() => Value.BooleanValue;
}
