/*
 * Builds the database under a unique temporary name beside the target, one transaction per table,
 * and renames it into place only once the connection has closed.
 */
using SQLite;

namespace FalseFloor.Databases;

/// <summary>Writes text tables into a new SQLite file.</summary>
static class DatabaseWriter
{
    /// <summary>The file appears whole or not at all, so builds that run side by side cannot spoil it.</summary>
    public static void Write(string path, IEnumerable<TextTable> tables)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string pending = $"{path}.{Guid.NewGuid():N}";
        try
        {
            using (var connection = new SQLiteConnection(pending))
            {
                foreach (var table in tables)
                    connection.RunInTransaction(() => AddTable(connection, table));
            }
            File.Move(pending, path, overwrite: true);
        }
        finally
        {
            // After a successful move this name no longer exists and the delete does nothing;
            // after a failure it removes the partial file.
            File.Delete(pending);
        }
    }

    static void AddTable(SQLiteConnection connection, TextTable table)
    {
        var columns = table.Columns.Select((name, i) => $"{Quote(name)} text{(i == 0 && table.HasPrimaryKey ? " primary key" : "")}");
        connection.Execute($"create table {Quote(table.Name)} ({string.Join(", ", columns)})");

        // One placeholder per column: three columns give "values (?, ?, ?)". Short rows still fit,
        // because TextTable pads them with nulls.
        string insert = $"insert into {Quote(table.Name)} values ({string.Join(", ", table.Columns.Select(_ => "?"))})";
        foreach (var row in table.Rows)
            connection.Execute(insert, [.. row]);
    }

    static string Quote(string name) => $"\"{name.Replace("\"", "\"\"")}\"";
}
