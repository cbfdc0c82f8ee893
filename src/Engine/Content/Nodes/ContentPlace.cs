namespace FalseFloor.Engine;

/// <summary>Where something was written, for error messages.</summary>
public readonly record struct ContentPlace(string File, int Line)
{
    public ContentException Error(string message) => new($"{this}: {message}");

    public override string ToString() => $"{File}:{Line}";
}
