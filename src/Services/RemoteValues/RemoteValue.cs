using System.Globalization;

namespace FalseFloor.Services;

/// <summary>The text of one remote value. Its conversions throw a <see cref="FormatException"/> when it does not fit.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool BooleanValue => StringValue.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"ConfigValue '{StringValue}' is not a boolean value"),
    };

    public override string ToString() => StringValue;
}
