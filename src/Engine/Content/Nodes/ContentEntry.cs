namespace FalseFloor.Engine;

/// <summary>A key with its value. The place is the key's, since a template's value may come from another file.</summary>
public readonly record struct ContentEntry(string Key, ContentNode Value, ContentPlace Place);
