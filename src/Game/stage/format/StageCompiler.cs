/*
 * Compile joins the stage's map, its own things and the shared legend into one tree of content.
 * PlaceThings has to run first, because an "over" entry adds cells to the map, and the terrain is
 * read from that same map afterwards. ThingWriter then nests the things as the root's children,
 * and WithSettings adds the optional settings last.
 */
namespace KestrineGames.Platformer;

/// <summary>Rewrites a stage file as one use of the stage root's template, keeping each value's file and line for errors.</summary>
sealed class StageCompiler(ContentMap stage)
{
    const string RootTemplate = "stage/Stage";
    const char PlayerGlyph = 'P';

    readonly StageMap _map = new(stage.Require("map"));
    readonly ContentMap _ownThings = stage["things"]?.Map ?? new ContentMap(stage.Place, []);
    readonly ContentMap _legend = Resources.Load<StageLegend>(StageLegend.TableAddress)
        .For(stage["controls"]?.As<StageObjectManager.ControllerType>() ?? default);

    public ContentMap Compile(string name)
    {
        var things = PlaceThings();
        var ground = new GroundWriter(_map, stage.Place);
        var root = new ContentMap(stage.Place, [])
            .With("use", RootTemplate)
            .With("name", name)
            .With("bounds", _map.Bounds)
            .With("start", FindPlayer(things).Position)
            .With("tiles", ground.WriteTerrain())
            .With("children", new ThingWriter(_map, things, ground).WriteAll());
        return WithSettings(root);
    }

    ContentMap WithSettings(ContentMap root)
    {
        if (stage["theme"] is { } theme)
            root = root.With("theme", new ContentScalar(theme.Place, $"{ThemeData.Folder}/{theme.Text}"));
        if (stage["controls"] is { } controls)
            root = root.With("controls", controls);
        // Overrides are laid on at the end, so they can replace any field written before, such as
        // "tiles" or "children", but only as a whole.
        return stage["root"] is { } overrides ? root.OverlaidWith(overrides.Map) : root;
    }

    List<Thing> PlaceThings()
    {
        foreach (var entry in _ownThings.Entries)
            ReadPlacement(entry);

        // A legend entry of one character counts only if it is drawn, while one with a longer name
        // is placed without being drawn. Union keeps a key that comes from several sources from
        // being placed twice.
        var drawn = _map.Glyphs.Where(glyph => !StageMap.IsTerrain(glyph)).Select(glyph => glyph.ToString());
        var standard = _legend.Entries.Select(entry => entry.Key).Where(key => key.Length > 1);
        var keys = _ownThings.Entries.Select(entry => entry.Key).Union(drawn).Union(standard);
        var things = keys.SelectMany(key => new ThingKind(key, EntryOf(key)).Place(_map)).ToList();
        // ThingWriter looks things up by name, so names must be unique. Numbering can clash too: a
        // kind "Spike" with two pieces makes "Spike1" and "Spike2", and another thing may already
        // be named "Spike1".
        return things.GroupBy(thing => thing.Name).FirstOrDefault(named => named.Count() > 1)?.Last() is { } twin
            ? throw twin.Kind.Entry.Error($"Two things are called '{twin.Name}'. Give one a 'name'.")
            : things;
    }

    void ReadPlacement(ContentEntry entry)
    {
        if (entry.Key is not [var glyph])
            return;
        if (StageMap.IsTerrain(glyph) || !_map.Glyphs.Contains(glyph))
            throw entry.Place.Error($"The map has no thing '{glyph}'.");

        // With 'K' over '#', the cells of K count as ground too, so the terrain has no hole there.
        if (entry.Value.Map["over"] is { } over)
            _map.Underlay(glyph, over.Text is [var beneath] ? beneath : throw over.Error("'over' is one character of the map."));
    }

    /// <summary>The stage's own entry replaces the legend's if it names a template, and otherwise adds to it.</summary>
    ContentMap EntryOf(string key) => (_legend[key]?.Map, _ownThings[key]?.Map) switch
    {
        (null, null) => throw _map.PlaceOf(_map.CellsOf(key[0])[0].Y).Error($"'{key}' is on the map but not among the things."),
        (var common, null) => common,
        (null, var own) => own,
        var (_, own) when own["use"] is not null && key[0] is not (PlayerGlyph or 'G') => own,
        var (common, own) => common.OverlaidWith(own),
    };

    Thing FindPlayer(List<Thing> things) => things.FindAll(thing => thing.Kind.Key is [PlayerGlyph]) is [var player]
        ? player
        : throw stage.Require("map").Error($"A map has exactly one '{PlayerGlyph}'.");
}
