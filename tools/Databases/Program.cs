/*
 * Turns each .tsv file of the first folder into a table of one database, and returns 0 on success,
 * 1 on bad data or failed files, 2 on wrong arguments.
 */
using FalseFloor.Databases;

if (args is not [var sourceFolder, var stageFolder, var databasePath])
{
    Console.Error.WriteLine("Usage: Databases FOLDER-OF-TSV-FILES FOLDER-OF-STAGES OUTPUT.db");
    return 2;
}

try
{
    var hints = new StageHints(stageFolder);
    // Hint lines follow the file's own, so a cell filled in the file wins over a hint.
    var tables = Directory.GetFiles(sourceFolder, "*.tsv").Order(StringComparer.Ordinal)
        .Select(path => new TextTable(path, [.. File.ReadAllLines(path), .. hints.LinesFor(Path.GetFileNameWithoutExtension(path))]))
        .ToList();
    foreach (string warning in tables.SelectMany(table => table.Warnings))
        Console.WriteLine(warning);

    DatabaseWriter.Write(databasePath, tables);
    return 0;
}
catch (Exception exception) when (exception is InvalidDataException or IOException or SQLite.SQLiteException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
