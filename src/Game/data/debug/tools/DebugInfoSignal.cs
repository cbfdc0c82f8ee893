using System.Globalization;

namespace KestrineGames.Utils;

/// <summary>One object's labelled values and its own short log, to be read in a debugger.</summary>
public sealed class DebugInfoSignal : Component
{
    [Field] int _maxEntries = 300;

    readonly Dictionary<string, string> _displayValues = [];
    readonly Queue<string> _lines = [];

    public IReadOnlyDictionary<string, string> DisplayValues => _displayValues;
    public string LoggedText => string.Join('\n', _lines);

    /// <summary>Set by every change, for a reader to clear.</summary>
    public bool ShouldRepaint { get; set; }

    public void SetDisplayValue(string label, object? value)
    {
        _displayValues[label] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        ShouldRepaint = true;
    }

    public void Log(object? data)
    {
        foreach (string line in string.Create(CultureInfo.InvariantCulture, $"[{WallClock.Now:HH:mm:ss}] {data}").Split('\n'))
            _lines.Enqueue(line);
        while (_lines.Count > _maxEntries)
            _lines.Dequeue();
        ShouldRepaint = true;
    }
}
