/*
 * Turns a catalogue's bytes into one entry for each key, or rejects it whole: ToEntry reports a
 * bad listing with a JsonException, which Read rethrows as a ContentException that names the
 * address.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace FalseFloor.Engine;

/// <summary>Reads a remote catalogue: a JSON object that gives each key a path beside the catalogue and that file's SHA-256.</summary>
static partial class CatalogueReader
{
    /// <summary>
    /// The web defaults ignore case in property names, so "path" fills Path.
    /// </summary>
    static readonly JsonSerializerOptions s_json = new(JsonSerializerDefaults.Web);

    public static List<RemoteEntry> Read(byte[] json, Uri address)
    {
        try
        {
            var listed = JsonSerializer.Deserialize<Dictionary<string, Listing?>>(json, s_json) ?? throw new JsonException("It is null.");
            // Built into a list inside the try, since a lazy Select would run ToEntry beyond the
            // catch.
            return [.. listed.Select(pair => ToEntry(pair.Key, pair.Value, address))];
        }
        catch (JsonException exception)
        {
            throw new ContentException($"The catalogue at {Downloads.Describe(address)} is broken: {exception.Message}");
        }
    }

    static RemoteEntry ToEntry(string key, Listing? listing, Uri catalogue)
    {
        if (listing?.Path is not { } path || !path.Split('/').All(PlainName().IsMatch))
            throw new JsonException($"'{key}' needs a path within the catalogue's own folder.");
        if (listing.Sha256 is not { } hash || !Sha256().IsMatch(hash))
            throw new JsonException($"'{key}' needs the sha256 of its file.");

        // Resolved against the catalogue's folder: /x/list.json with a/b.yaml gives /x/a/b.yaml.
        return new RemoteEntry(key, new Uri(catalogue, "./" + path), hash.ToUpperInvariant());
    }

    /// <summary>
    /// Matches one path segment. The first must be a word character, so ".." and the empty segment
    /// in "a//b" fail.
    /// </summary>
    [GeneratedRegex(@"\A\w[\w .-]*\z")]
    private static partial Regex PlainName();

    [GeneratedRegex(@"\A[0-9a-fA-F]{64}\z")]
    private static partial Regex Sha256();

    sealed record Listing(string? Path, string? Sha256);
}
