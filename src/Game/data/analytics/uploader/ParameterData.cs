namespace KestrineGames.Tracking;

/// <summary>A named event parameter of any type.</summary>
public readonly record struct ParameterData(string Key, object? Value)
{
    public Type ValueType => Value?.GetType() ?? typeof(string);

    /// <exception cref="NotSupportedException">Analytics has no parameter of the value's type.</exception>
    public Parameter ToFirebaseParameter() => Value switch
    {
        int whole => new(Key, whole),
        double real => new(Key, real),
        float real => new(Key, real),
        string or null => new(Key, (string?)Value),
        _ => throw new NotSupportedException($"Unsupported type for tracking parameter: {ValueType.Name}"),
    };
}
