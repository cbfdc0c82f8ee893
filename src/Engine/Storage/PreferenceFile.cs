/*
 * Turns the preference dictionary into indented JSON and back, for the Preferences store that owns
 * the values. A save goes through Files.WriteAtomically, which moves the file it replaces to the
 * backup path. A read tries the main file, then that backup, and starts empty if neither gives
 * values. File system errors while writing, moving or deleting are logged and returned as false
 * rather than thrown.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace FalseFloor.Engine;

/// <summary>The preferences on disk: a JSON file, with the one before it kept as the last good copy.</summary>
sealed class PreferenceFile(string folder)
{
    const string FloatMember = "float";

    readonly string _path = Path.Combine(folder, "preferences.json");
    readonly string _backupPath = Path.Combine(folder, "preferences.previous.json");

    public Dictionary<string, object> Read()
    {
        // Null means missing or unreadable; a file that holds an empty object gives an empty
        // dictionary and ends the search here.
        if (TryRead(_path) is { } values)
            return values;
        if (TryRead(_backupPath) is not { } previous)
            return [];

        Log.Error("The preferences were restored from their last good copy.");
        // Once the bad file is moved away, nothing stands at the main path, so this write leaves
        // the backup in place.
        TryWrite(previous);
        return previous;
    }

    public bool TryWrite(Dictionary<string, object> values) =>
        Attempt("The preferences could not be saved", () => Files.WriteAtomically(_path, Serialize(values), _backupPath));

    /// <summary>
    /// Saving an emptied store moves the old values into the backup, so this must come after that
    /// save. A missing backup counts as success.
    /// </summary>
    public void DeleteBackup() => Attempt("The old preferences could not be deleted", () => File.Delete(_backupPath));

    static Dictionary<string, object>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // One bad entry rejects the whole file: a repeated key, or a number such as 1.5 that
            // is no Int32, throws here. The values are copied out before the document is disposed.
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            SetAside(path, exception.Message);
            return null;
        }
    }

    static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetInt32(),
        _ => float.Parse(value.GetProperty(FloatMember).GetString()!, CultureInfo.InvariantCulture),
    };

    static void SetAside(string path, string reason)
    {
        // Earlier damaged files are kept: the names run .damaged, .damaged2, .damaged3.
        string aside = path + ".damaged";
        for (int number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";

        Log.Error($"'{Path.GetFileName(path)}' cannot be read and is set aside as '{Path.GetFileName(aside)}': {reason}");
        Attempt("The damaged preferences could not be set aside", () => File.Move(path, aside));
    }

    static ReadOnlySpan<byte> Serialize(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            WriteEntry(writer, key, value);
        writer.WriteEndObject();
        // The writer holds back output until flushed, so the span would otherwise miss its end.
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static void WriteEntry(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case int integer:
                writer.WriteNumber(key, integer);
                break;
            case string text:
                writer.WriteString(key, text);
                break;
            case float number:
                // Wrapped to tell 1f from 1, and as text because JSON has no NaN.
                writer.WriteStartObject(key);
                // 1.5f becomes {"float": "1.5"}, which ReadValue parses in the same invariant
                // culture.
                writer.WriteString(FloatMember, number.ToString(CultureInfo.InvariantCulture));
                writer.WriteEndObject();
                break;
        }
    }

    static bool Attempt(string failure, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"{failure}: {exception.Message}");
            return false;
        }
    }
}
