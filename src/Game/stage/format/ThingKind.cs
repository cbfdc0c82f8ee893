namespace KestrineGames.Platformer;

/// <summary>
/// One entry of a stage's "things". Its template's parameters say how it takes up the map: with "tiles" each patch of cells
/// is one piece of ground, with "size" each patch is one box, and otherwise each cell is one thing.
/// </summary>
sealed class ThingKind
{
    public const string TilesKey = "tiles";
    public const string SizeKey = "size";

    const string TrapFolder = "traps/";

    /// <summary>Any thing can be given these keys. It is then put inside the template that knows them, outermost first.</summary>
    static readonly (string Key, string Template)[] s_wrappers = [("by", "Mover"), ("appears", "Hider"), ("vanishes", "Hider")];

    readonly ContentMap _parameters;

    public ThingKind(string key, ContentMap entry)
    {
        Key = key;
        Entry = entry;
        _parameters = new ContentMap(entry.Place, []);
        if (entry["use"] is not { } use)
            return;

        string address = FindTemplate(TrapFolder + use.Text) is null ? use.Text : TrapFolder + use.Text;
        var file = FindTemplate(address) ?? throw use.Error($"There is no thing '{use.Text}' in templates/{TrapFolder}.");
        Entry = entry.With("use", address);
        _parameters = file.Root.Map["params"]?.Map ?? _parameters;
    }

    /// <summary>A character of the map or, if longer, the name of something that is not drawn there.</summary>
    public string Key { get; }

    public ContentMap Entry { get; }
    public string Name => Entry["name"]?.Text ?? Key;
    public bool IsGround => Takes(TilesKey);

    public bool Takes(string parameter) => _parameters[parameter] is not null;

    /// <summary>The templates that it is wrapped in, outermost first, each with the parameters that it takes over.</summary>
    public IEnumerable<(string Address, string[] Keys)> Wrappers() =>
        from wrapper in s_wrappers
        where Entry[wrapper.Key] is not null && !Takes(wrapper.Key)
        let address = TrapFolder + wrapper.Template
        select (address, FindTemplate(address)!.Root.Map.Require("params").Map.Entries.Select(entry => entry.Key).ToArray());

    public List<Thing> Place(StageMap map)
    {
        var patches = FindPatches(map);
        return [.. patches.Select((cells, i) => new Thing(this, patches.Count == 1 ? Name : $"{Name}{i + 1}", i + 1, cells))];
    }

    List<List<Vector2Int>> FindPatches(StageMap map)
    {
        if (Key is not [var glyph])
            return [[Entry["cell"]?.As<Vector2Int>() ?? default]];
        if (Entry["whole"]?.As<bool>() == true)
            return [map.CellsOf(glyph)];
        return IsGround || Takes(SizeKey)
            ? [.. map.PatchesOf(glyph)]
            : [.. map.CellsOf(glyph).Select(cell => new List<Vector2Int> { cell })];
    }

    static ContentFile? FindTemplate(string address) => Resources.Content.Find($"templates/{address}.yaml");
}
