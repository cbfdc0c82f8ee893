namespace FalseFloor.Engine;

/// <summary>The objects of a scene. A scene goes by its file's name, whichever folder under "scenes" it lies in.</summary>
[AssetFolder("scenes", ".yaml")]
public sealed class SceneFile : Asset
{
    const string ObjectsKey = "objects";

    ContentFile _file = null!;
    Blueprint? _blueprint;

    SceneFile() { }

    internal Blueprint Blueprint =>
        _blueprint ??= new Blueprint(ObjectExpander.ExpandAll(_file.Root.Map.AllowOnly(ObjectsKey).Require(ObjectsKey)));

    /// <summary>Whether any object of the scene has such a component, found without waking any.</summary>
    public bool Contains<T>() where T : class =>
        Blueprint.Build().Any(root => root.GetComponentsInChildren<T>(includeInactive: true).Count > 0);

    public static SceneFile Named(string name) => Resources.LoadAll<SceneFile>().Where(scene => scene.Name == name).ToList() switch
    {
        [var scene] => scene,
        [] => throw new ContentException($"There is no scene '{name}'."),
        var scenes => throw new ContentException($"Several scenes are named '{name}': {string.Join(", ", scenes)}."),
    };

    protected override void Read(ContentFile file) => _file = file;

    protected override IEnumerable<string> Verify() => Blueprint.Check();
}
