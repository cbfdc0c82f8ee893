namespace FalseFloor.Engine;

/// <summary>A component as written. Its key is its type's name, plus "#label" when an object has several of one type.</summary>
sealed class ComponentDraft(string key, ContentPlace place)
{
    public string Key { get; } = key;
    public ContentPlace Place { get; } = place;
    public Type Type { get; } = ContentTypes.Require(key.Split('#')[0], typeof(Component), place);
    public OrderedDictionary<string, ContentEntry> Fields { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Where the live component will stand among the parts of a copy.</summary>
    public int PartIndex { get; set; }
}
