/*
 * Turns JSON configuration files into one flat dictionary of texts, which RemoteValueService takes
 * as its fetched values. Read loads the defaults first and then the overlay named in the launch
 * options into the same dictionary, so the order decides which value wins. For each of them Locate
 * finds the path, and ReadInto parses it and copies its top-level members. Nothing is kept between
 * calls.
 */
using System.Text.Json;

namespace FalseFloor.Services;

/// <summary>
/// Reads remote values from "config/default.json" and lays a preset or a file over them. A file is one JSON object; a member
/// that is an object or an array stands for its own JSON text.
/// </summary>
public static class RemoteValueFiles
{
    const string Folder = "config";
    const string Extension = ".json";
    const string Defaults = "default";

    public static IEnumerable<string> Presets(ContentFolder content) =>
        content.List(Folder, Extension).Select(file => Path.GetFileNameWithoutExtension(file.RelativePath));

    /// <exception cref="LaunchException">A file is missing or malformed.</exception>
    public static Dictionary<string, string> Read(LaunchOptions options)
    {
        var content = options.Content ?? ContentFolder.Shipped;
        var values = new Dictionary<string, string>();
        ReadInto(values, Locate(Defaults, content));
        if (options.Config is { } overlay)
            ReadInto(values, Locate(overlay, content));
        return values;
    }

    static string Locate(string presetOrPath, ContentFolder content)
    {
        // A preset wins over a file on disk of the same name: "demo" is looked up as
        // "config/demo.json" first, and only then as a path.
        if (content.Find($"{Folder}/{presetOrPath}{Extension}") is { } preset)
            return preset.FullPath;
        if (File.Exists(presetOrPath))
            return presetOrPath;

        throw new LaunchException(
            $"The configuration '{presetOrPath}' is neither a file nor a preset ({string.Join(", ", Presets(content))}).");
    }

    static void ReadInto(Dictionary<string, string> values, string path)
    {
        using var document = Parse(path);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new LaunchException($"The configuration '{path}' must be one JSON object, such as {{\"festival_id\": 1}}.");

        // Assigning by index lets a later member replace an earlier one of the same name, both
        // across files and within one.
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] = TextOf(member.Value);
    }

    static JsonDocument Parse(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException exception)
        {
            string place = $"line {exception.LineNumber + 1}, column {exception.BytePositionInLine + 1}";
            throw new LaunchException($"The configuration '{path}' is not valid JSON at {place}.", exception);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"The configuration '{path}' cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Numbers and booleans keep their spelling in the file, so 1.50 gives "1.50", while a string
    /// loses its quotes and escapes.
    /// </summary>
    static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };
}
