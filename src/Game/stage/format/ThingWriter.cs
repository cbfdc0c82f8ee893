/*
 * WriteAll turns the flat list of things into a tree, where a thing with "on" becomes a child of
 * the thing that carries it. The carriers are found at construction and checked for circles before
 * WriteRidersOf and Write call each other down the tree. Write converts an entry's tiles and
 * calls, adds what is measured from the map, places it relative to its carrier, and wraps it in
 * the templates it asks for.
 */
namespace KestrineGames.Platformer;

/// <summary>Turns the short form of each thing in a stage into an object as the loader knows it.</summary>
sealed class ThingWriter(StageMap map, List<Thing> things, GroundWriter ground)
{
    const string DefaultCall = ".Activate";
    const string OrderKey = "order";
    const string WrappedSuffix = "Body";

    static readonly string[] s_placementKeys = ["cell", "shift", "facing", "on", "over", "whole", "pivot"];

    /// <summary>A stage gives these in tiles; its templates work in world units.</summary>
    static readonly string[] s_distanceKeys = ["by", "speed", "height", "length", "reach", "beyond", "diameter", "up", "down"];

    static readonly string[] s_callKeys = ["calls", "then", "arrive", "leaving"];

    readonly Dictionary<string, Thing?> _carriers = things.ToDictionary(thing => thing.Name, thing => FindCarrier(thing, things));

    public List<ContentNode> WriteAll()
    {
        things.ForEach(RejectCarryingInCircles);
        return WriteRidersOf(null);
    }

    /// <summary>
    /// The name may be that of a kind or of one numbered piece, and the nearest match wins: in one
    /// row, a rider at column 10 picks a platform starting at 12 over one ending at 4. A thing that
    /// names itself finds itself, which the check for circles then refuses.
    /// </summary>
    static Thing? FindCarrier(Thing rider, List<Thing> things) => rider.Kind.Entry["on"] is { } name
        ? things.Where(other => other.Kind.Name == name.Text || other.Name == name.Text)
            .MinBy(other => other.Cells.Min(cell => Vector2.Distance(cell, rider.Cells[0])))
            ?? throw name.Error($"There is no thing '{name.Text}' to stand on.")
        : null;

    /// <summary>
    /// Things in a circle are never reached from the root, so without this they would be missing
    /// from the stage. A chain with no repeats cannot be longer than the list, so a longer one must
    /// be a circle.
    /// </summary>
    void RejectCarryingInCircles(Thing thing)
    {
        var carrier = _carriers[thing.Name];
        for (int depth = 0; carrier is not null; depth++, carrier = _carriers[carrier.Name])
        {
            if (depth > things.Count)
                throw thing.Kind.Entry.Error($"'{thing.Name}' cannot be on something that is on itself.");
        }
    }

    List<ContentNode> WriteRidersOf(Thing? carrier) => [.. things.Where(thing => _carriers[thing.Name] == carrier).Select(Write)];

    ContentMap Write(Thing thing)
    {
        var entry = thing.Kind.Entry.Without(s_placementKeys);
        var written = WithMeasures(new ContentMap(entry.Place, entry.Entries.Select(Translate)), thing);
        if (WriteRidersOf(thing) is { Count: > 0 } riders)
            written = written.With("children", riders.Concat(entry["children"]?.Flatten() ?? []));

        var carrier = _carriers[thing.Name];
        float carrierRotation = carrier?.Rotation ?? 0;
        // A thing facing up on a carrier facing left gets 0 - 90 = -90, which cancels the turn it
        // inherits.
        if (thing.Rotation != carrierRotation)
            written = written.With("rotation", thing.Rotation - carrierRotation);

        // The offset is turned back into the carrier's own space: 2 units above a carrier facing
        // left becomes (2, 0).
        var position = (thing.Position - (carrier?.Position ?? default)).Rotated(-carrierRotation);
        return Wrap(written, thing.Name, [.. thing.Kind.Wrappers()]).With("at", position);
    }

    /// <summary>The outermost object takes the thing's name, and each one within adds a suffix.</summary>
    static ContentMap Wrap(ContentMap written, string name, ReadOnlySpan<(string Address, string[] Keys)> wrappers)
    {
        if (wrappers is not [var (address, keys), .. var inner])
            return written.With("name", name);

        // The keys that the template takes move out to the wrapper, and the rest stay within:
        // "Saw" in one wrapper becomes "Saw" holding "SawBody".
        return new ContentMap(written.Place, written.Entries.Where(entry => keys.Contains(entry.Key)))
            .With("use", address)
            .With("name", name)
            .With("children", [Wrap(written.Without(keys), name + WrappedSuffix, inner)]);
    }

    ContentMap WithMeasures(ContentMap written, Thing thing)
    {
        if (thing.Kind.IsGround)
            written = written.With(ThingKind.TilesKey, ground.Write(thing));
        // A size in the entry wins over the measured one, and then the cells need not fill a
        // rectangle.
        if (thing.Kind.Takes(ThingKind.SizeKey) && written[ThingKind.SizeKey] is null)
            written = written.With(ThingKind.SizeKey, RequireBox(thing).Size);
        if (thing.Kind.Takes(OrderKey) && written[OrderKey] is null)
            written = written.With(OrderKey, thing.Number);
        return written;
    }

    Thing RequireBox(Thing thing)
    {
        // Three cells in an L span 2 by 2, and 3 is not 4, so they are refused. Rounding removes
        // float error from the division.
        var span = Vector2.Round(thing.Box.Size / StageMap.TileSize);
        return thing.Kind.IsGround || thing.Cells.Count == span.X * span.Y
            ? thing
            : throw map.PlaceOf(thing.Cells[0].Y).Error($"The '{thing.Kind.Key}' at column {thing.Cells[0].X} must fill a rectangle.");
    }

    /// <summary>
    /// Only the entry's top level is converted; nested children pass through unchanged.
    /// </summary>
    ContentEntry Translate(ContentEntry entry)
    {
        if (s_distanceKeys.Contains(entry.Key) || entry.Key == ThingKind.SizeKey)
            return entry with { Value = ToWorldUnits(entry.Value) };
        if (s_callKeys.Contains(entry.Key))
            return entry with { Value = new ContentList(entry.Place, entry.Value.Flatten().SelectMany(SpellOut)) };
        return entry;
    }

    static ContentNode ToWorldUnits(ContentNode tiles) => tiles is ContentList
        ? new ContentList(tiles.Place, tiles.Items.Select(ToWorldUnits))
        : ContentWriting.Write(tiles.Place, tiles.Number * StageMap.TileSize);

    /// <summary>A bare name means "activate it", and a character that stands for several things means all of them.</summary>
    IEnumerable<ContentNode> SpellOut(ContentNode call)
    {
        // With two things of kind "Door", "Door.Close" becomes "Door1.Close" and "Door2.Close". A
        // target that is no kind's name, such as "Door2", is kept as written.
        int end = call.Text.IndexOfAny(['.', ':', '/', '(']);
        var (target, rest) = end < 0 ? (call.Text, DefaultCall) : (call.Text[..end], call.Text[end..]);
        return things.Where(thing => thing.Kind.Name == target).Select(thing => thing.Name).DefaultIfEmpty(target)
            .Select(name => new ContentScalar(call.Place, name + rest));
    }
}
