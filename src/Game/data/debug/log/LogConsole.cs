/*
 * Shows the entries kept by LogHistory as buttons and follows new ones by polling. Each Update
 * copies the entries numbered above the last one seen and adds rows for those the filter lets
 * through. Refill empties the list and resets that number, so the next Update rebuilds the rows
 * from the history.
 */
namespace Veloria.Utils;

/// <summary>The log inside the game, one row an entry. Pressing a row shows all of it, with its stack trace.</summary>
public sealed class LogConsole : Component
{
    const int RowCharacters = 72;

    [Field] Transform _list = null!;
    [Field] Template _row = null!;
    [Field] Template _details = null!;
    [Field] Toggle _problemsOnly = null!;
    [Field] Dictionary<LogLevel, Color> _colors = [];

    readonly Queue<Button> _rows = [];
    readonly List<(long Number, LogEntry Entry)> _arrived = [];
    long _lastNumber;

    /// <summary>
    /// Inactive objects are searched too, since a hidden console is the one to be shown; without a
    /// console in the scenes nothing happens.
    /// </summary>
    public static void Show() => Scenes.FindAll<LogConsole>(includeInactive: true).FirstOrDefault()?.GameObject.SetActive(true);

    public void Clear()
    {
        LogHistory.Clear();
        Refill();
    }

    /// <summary>
    /// Reads the history rather than the rows, but applies the same filter.
    /// </summary>
    public void Copy() => Device.Clipboard = string.Join('\n', LogHistory.After(0).Select(kept => kept.Entry).Where(IsWanted));

    public void Refill()
    {
        _list.DestroyChildren();
        _rows.Clear();
        _lastNumber = 0;
    }

    protected override void OnEnable()
    {
        Refill();
        StartRoutine(CoSelectNewest());
    }

    protected override void Update()
    {
        LogHistory.CopyAfter(_lastNumber, _arrived);
        foreach (var (number, entry) in _arrived)
        {
            // Moves on even for entries the filter rejects, so they are not examined again in the
            // next frame.
            _lastNumber = number;
            if (IsWanted(entry))
                AddRow(entry);
        }
    }

    bool IsWanted(LogEntry entry) => entry.Level != LogLevel.Info || !_problemsOnly.IsOn;

    void AddRow(LogEntry entry)
    {
        var row = _row.Instantiate<Button>(_list);
        var label = row.GetComponentInChildren<Label>()!;
        label.Text = LogText.OneLine(entry.Message, RowCharacters);
        // Every level that can reach a row needs an entry in _colors, or the lookup throws.
        label.Color = _colors[entry.Level];
        row.OnClick.AddListener(() => ShowDetails(entry));

        _rows.Enqueue(row);
        // At the 201st row the oldest is destroyed, which keeps the list as short as the history.
        if (_rows.Count > LogHistory.Capacity)
            _rows.Dequeue().GameObject.Destroy();
    }

    void ShowDetails(LogEntry entry)
    {
        var dialog = _details.Instantiate<ErrorDialog>();
        dialog.SetText(entry.Message);
        dialog.AddText($"\n\n{entry.StackTrace}".TrimEnd());
    }

    IEnumerator<Wait> CoSelectNewest()
    {
        // One frame makes the rows, and the next finds them laid out.
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (_rows.LastOrDefault() is { } newest)
            Focus.Select(newest);
    }
}
