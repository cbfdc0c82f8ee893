namespace FalseFloor.Databases;

/// <summary>
/// A tab-separated file whose first line names the columns. A row may stop short. Rows with the same first cell are one
/// row, because merging two people's additions repeats rows. Messages have the form in which the build shows file and line.
/// </summary>
public sealed class TextTable
{
    const char PrimaryKeyMark = '*';

    readonly OrderedDictionary<string, string?[]> _rows = [];
    readonly string _path;

    /// <exception cref="InvalidDataException">The file has no header, or a row is longer than it.</exception>
    public TextTable(string path, IReadOnlyList<string> lines)
    {
        _path = path;
        if (lines is not [{ Length: > 0 } header, ..])
            throw new InvalidDataException(Describe(1, "error", "The first line must name the columns."));

        HasPrimaryKey = header[0] == PrimaryKeyMark;
        Columns = header.TrimStart(PrimaryKeyMark).Split('\t');
        for (int i = 1; i < lines.Count; i++)
        {
            if (!string.IsNullOrWhiteSpace(lines[i]) && lines[i] != header)
                AddRow(lines[i].TrimEnd('\t').Split('\t'), lineNumber: i + 1);
        }
    }

    public string Name => Path.GetFileNameWithoutExtension(_path);
    public string[] Columns { get; }

    /// <summary>The header starts with a star, which makes the first column the primary key.</summary>
    public bool HasPrimaryKey { get; }

    /// <summary>An empty cell is null.</summary>
    public IEnumerable<string?[]> Rows => _rows.Values;

    public List<string> Warnings { get; } = [];

    void AddRow(string[] cells, int lineNumber)
    {
        if (cells.Length > Columns.Length)
            throw new InvalidDataException(Describe(lineNumber, "error", $"{cells.Length} cells for {Columns.Length} columns."));

        if (!_rows.TryGetValue(cells[0], out var row))
            _rows[cells[0]] = row = new string?[Columns.Length];

        foreach (var (column, cell) in cells.Index().Where(entry => entry.Item.Length > 0))
        {
            row[column] ??= cell;
            if (row[column] != cell)
                Warnings.Add(Describe(lineNumber, "warning", $"An earlier row gives '{cells[0]}' another {Columns[column]}, and wins."));
        }
    }

    string Describe(int lineNumber, string severity, string message) => $"{_path}({lineNumber}): {severity}: {message}";
}
