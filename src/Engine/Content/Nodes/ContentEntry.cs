namespace FalseFloor.Engine;

/// <summary>A key with its value. The place is the key's, since a template's value may come from another file.</summary>
public readonly record struct ContentEntry(string Key, ContentNode Value, ContentPlace Place)
{
    /// <summary>The key as a value of its own, for maps whose keys are numbers or enums.</summary>
    public ContentNode KeyNode => new ContentScalar(Place, Key);
}
