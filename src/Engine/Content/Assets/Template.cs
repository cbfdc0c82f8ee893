namespace FalseFloor.Engine;

/// <summary>An object, with its components and children, of which any number of live copies can be made.</summary>
[AssetFolder("templates", ".yaml")]
public sealed class Template : Asset
{
    Func<ContentNode> _source = null!;
    Blueprint? _blueprint;

    Template() { }

    // Compiled on first use, so that templates can refer to one another and an unused one costs nothing.
    Blueprint Blueprint => _blueprint ??= new Blueprint([ObjectExpander.ExpandTemplate(_source().Map, Name)]);

    /// <summary>Compiles a template that is not a file of its own, such as a stage or something downloaded.</summary>
    public static Template FromNode(ContentNode node, string address)
    {
        var template = new Template { Address = address, _source = () => node };
        _ = template.Blueprint;
        return template;
    }

    /// <summary>Makes a copy. <paramref name="prepare"/> runs after its references are bound and before it wakes.</summary>
    public GameObject Instantiate(Transform? parent = null, Action<GameObject>? prepare = null)
    {
        var root = Blueprint.Build()[0];
        prepare?.Invoke(root);
        root.Transform.Attach(parent, Scenes.Active);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Makes a copy at a world position.</summary>
    public GameObject Instantiate(Vector2 position, Transform? parent = null) =>
        Instantiate(parent, root => root.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position);

    /// <summary>Makes a copy and gives the component of that type on its root.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).RequireComponent<T>();

    /// <summary>How much a copy holds, without waking one.</summary>
    public int CountComponents() => Blueprint.Build()[0].GetComponentsInChildren<Component>(includeInactive: true).Count;

    /// <summary>What the components' own checks find wrong with a copy that is never woken.</summary>
    public IEnumerable<string> Check() => Blueprint.Check();

    protected override void Read(ContentFile file) => _source = () => file.Root;

    // One with parameters is a building block, which can be checked only where it is used.
    protected override IEnumerable<string> Verify() => _source().Map[TemplateArguments.ParamsKey] is null ? Check() : [];
}
