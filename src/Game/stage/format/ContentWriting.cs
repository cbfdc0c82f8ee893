/*
 * These helpers turn numbers, vectors and boxes into content nodes and put them under a key, so
 * that the stage writers can chain calls on the returned map. Each node takes the place of the map
 * it goes into, which ties an error in a computed value to a spot in the stage's content.
 */
using System.Globalization;

namespace KestrineGames.Platformer;

/// <summary>Writes computed values into content, as if a designer had, so that the loader checks them like any other.</summary>
static class ContentWriting
{
    public static ContentMap With(this ContentMap map, string key, string text) => map.With(key, new ContentScalar(map.Place, text));

    public static ContentMap With(this ContentMap map, string key, float number) => map.With(key, Write(map.Place, number));

    public static ContentMap With(this ContentMap map, string key, Vector2 vector) => map.With(key, Write(map.Place, vector));

    public static ContentMap With(this ContentMap map, string key, Rect box) =>
        map.With(key, new[] { box.Left, box.Bottom, box.Width, box.Height }.Select(number => Write(map.Place, number)));

    public static ContentMap With(this ContentMap map, string key, IEnumerable<ContentNode> items) =>
        map.With(key, new ContentList(map.Place, items));

    /// <summary>
    /// A shared key takes the override's whole value, with no merging inside it: a: 1, b: 2 under
    /// b: 3 gives a: 1, b: 3.
    /// </summary>
    public static ContentMap OverlaidWith(this ContentMap map, ContentMap overrides) =>
        new(overrides.Place, map.Without([.. overrides.Entries.Select(entry => entry.Key)]).Entries.Concat(overrides.Entries));

    public static ContentNode Write(ContentPlace place, float number) =>
        new ContentScalar(place, number.ToString(CultureInfo.InvariantCulture));

    public static ContentNode Write(ContentPlace place, Vector2 vector) =>
        new ContentList(place, [Write(place, vector.X), Write(place, vector.Y)]);
}
