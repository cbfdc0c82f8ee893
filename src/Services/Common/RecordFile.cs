using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace FalseFloor.Services;

/// <summary>
/// A file in the data folder with one JSON record a line. A full file becomes the one older generation, so the two together
/// stay within twice <see cref="MaxBytes"/>.
/// </summary>
public sealed class RecordFile(string name)
{
    public const int MaxBytes = 512 * 1024;

    static readonly JsonSerializerOptions s_format = new(JsonSerializerOptions.Default)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly Lock _lock = new();
    bool _hasWarned;

    public string Path => System.IO.Path.Combine(Application.DataFolder, $"{name}.jsonl");
    public string OlderPath => System.IO.Path.Combine(Application.DataFolder, $"{name}.old.jsonl");

    /// <summary>The records of the current generation that are of one type, oldest first.</summary>
    public List<JsonNode> Read(string type) => File.Exists(Path)
        ? [.. File.ReadLines(Path).Select(TryParse).OfType<JsonObject>().Where(record => (string?)record["type"] == type)]
        : [];

    /// <summary>May be called on any thread. A record that cannot be written is lost, but never stops the game.</summary>
    internal void Append(string type, JsonObject record)
    {
        record.Insert(0, "time", WallClock.UtcNow);
        record.Insert(1, "type", type);
        byte[] line = Encoding.UTF8.GetBytes(record.ToJsonString(s_format) + "\n");

        lock (_lock)
        {
            try
            {
                MakeRoomFor(line.Length);
                Write(line);
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                WarnOnce(exception);
            }
        }
    }

    static JsonNode? TryParse(string line)
    {
        try
        {
            return JsonNode.Parse(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void MakeRoomFor(int bytes)
    {
        if (new FileInfo(Path) is { Exists: true } file && file.Length + bytes > MaxBytes)
            File.Move(Path, OlderPath, overwrite: true);
    }

    void Write(byte[] line)
    {
        using var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        if (stream.Length > 0)
        {
            // A killed game may have left half a line, which must not swallow this one.
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n')
                stream.WriteByte((byte)'\n');
        }
        stream.Write(line);
    }

    void WarnOnce(Exception exception)
    {
        if (!_hasWarned)
            Log.Warning($"Cannot write {name}.jsonl: {exception.Message}");
        _hasWarned = true;
    }
}
