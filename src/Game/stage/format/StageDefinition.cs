namespace KestrineGames.Platformer;

/// <summary>
/// A stage as its designer wrote it: a picture in characters, the things that the characters stand for, and the plays that
/// prove it. Its address is its mode's folder and its name, such as "Stages/Stage 1".
/// </summary>
[AssetFolder("stages", ".yaml")]
public sealed class StageDefinition : Asset, IContentCheck
{
    static readonly string[] s_keys =
        ["title", "idea", "hint", "breather", "theme", "controls", "map", "things", "root", "route", "naive"];

    ContentMap _source = null!;
    Template? _template;

    StageDefinition() { }

    public string Title => _source.Require("title").Text;
    public string Idea => _source.Require("idea").Text;
    public string Hint => _source["hint"]?.Text ?? "";

    /// <summary>An honest stage with no trick, which needs no naive play.</summary>
    public bool IsBreather => _source["breather"]?.As<bool>() ?? false;

    /// <summary>The winning play: one stretch from the start, and one from each later checkpoint that has its own.</summary>
    public IReadOnlyList<ContentNode> Routes => Stretches("route");

    /// <summary>What a first-time player would try, in the same stretches. A stretch with no trick is left empty.</summary>
    public IReadOnlyList<ContentNode> NaivePlays => Stretches("naive");

    /// <summary>Compiled on first use and kept. Its root holds the <see cref="StageObjectManager"/>.</summary>
    /// <exception cref="ContentException">The stage is broken.</exception>
    public Template Template => _template ??= Template.FromNode(new StageCompiler(_source).Compile(Name), Address);

    /// <summary>Makes a live copy, which waits for <see cref="LevelManagerEx.SpawnStage"/>.</summary>
    public StageObjectManager Instantiate(Transform? parent = null) =>
        Template.Instantiate(parent, root => root.RequireComponent<StageObjectManager>().Definition = this)
            .RequireComponent<StageObjectManager>();

    public IEnumerable<string> Check()
    {
        if (Title.Length == 0 || Idea.Length == 0)
            yield return "A stage has a title and an idea.";
        if (Routes.Count == 0)
            yield return "A stage has a route.";
        if (IsBreather == NaivePlays.Any(play => !play.IsNull))
            yield return "A stage either has a naive play or says 'breather: true'.";

        foreach (string problem in Template.Check())
            yield return problem;
    }

    protected override void Read(ContentFile file) => _source = file.Root.Map.AllowOnly(s_keys);

    IReadOnlyList<ContentNode> Stretches(string key) => _source[key] is ContentList list ? list.Items : [.. _source[key]?.Flatten() ?? []];
}
