/*
 * Keeps entries in a list, in written order, and leaves them unchanged: With and Without build new
 * maps.
 */
namespace FalseFloor.Engine;

/// <summary>Keys and their values, in the order written.</summary>
public sealed class ContentMap(ContentPlace place, IEnumerable<ContentEntry> entries) : ContentNode(place)
{
    public IReadOnlyList<ContentEntry> Entries { get; } = [.. entries];

    /// <summary>
    /// A missing key gives null, because the default entry has no value; a key written empty gives
    /// a node whose IsNull is true.
    /// </summary>
    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key).Value;

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing.");

    /// <summary>
    /// A replaced key moves to the end.
    /// </summary>
    public ContentMap With(string key, ContentNode value) => new(Place, Without(key).Entries.Append(new(key, value, value.Place)));

    public ContentMap Without(params string[] keys) => new(Place, Entries.Where(entry => !keys.Contains(entry.Key)));

    public ContentMap AllowOnly(params string[] keys) => Without(keys).Entries is [var unknown, ..]
        ? throw unknown.Place.Error($"Unknown key '{unknown.Key}'. Known: {string.Join(", ", keys)}.")
        : this;
}
