namespace FalseFloor.Engine;

/// <summary>An object as written, with its templates and overrides applied but its values not yet read.</summary>
sealed class ObjectDraft(ContentPlace place)
{
    public ContentPlace Place { get; set; } = place;
    public string Name { get; set; } = "";
    public Dictionary<string, ContentNode> Settings { get; } = [];
    public ContentMap? Rect { get; set; }
    public List<ComponentDraft> Components { get; } = [];
    public List<ObjectDraft> Children { get; } = [];
    public ObjectDraft? Parent { get; private set; }

    /// <summary>The descendant that takes the children added by whoever uses this template.</summary>
    public ObjectDraft? Slot { get; set; }

    /// <summary>Where the live object will stand among the parts of a copy.</summary>
    public int PartIndex { get; set; }

    public bool IsWidget => Rect is not null || Parent?.IsWidget == true || Components.Exists(component => component.Key == nameof(Canvas));

    public void Add(ObjectDraft child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    /// <summary>This object, then its children, then theirs.</summary>
    public IEnumerable<List<ObjectDraft>> Generations()
    {
        for (List<ObjectDraft> level = [this]; level.Count > 0; level = [.. level.SelectMany(draft => draft.Children)])
            yield return level;
    }
}
