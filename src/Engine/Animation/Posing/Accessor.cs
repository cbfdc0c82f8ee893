namespace FalseFloor.Engine;

/// <summary>Reads and writes one property of one live object.</summary>
sealed record Accessor<T>(Func<T> Get, Action<T> Set)
{
    /// <summary>Reaches one number inside the value, such as the x of a vector.</summary>
    public Accessor<float> Part(Func<T, float> pick, Func<T, float, T> replace) =>
        new(() => pick(Get()), part => Set(replace(Get(), part)));
}
