using System.Text.Json.Nodes;

namespace FalseFloor.Services;

/// <summary>A named value of an analytics event: a text, a whole number or a real number.</summary>
public sealed class Parameter
{
    public Parameter(string name, string? value) => (Name, Value) = (name, value);

    public Parameter(string name, long value) => (Name, Value) = (name, value);

    public Parameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object? Value { get; }

    internal JsonNode? ToJson() => Value switch
    {
        long whole => whole,
        double real => real,
        _ => (string?)Value,
    };
}
