using System.Globalization;

namespace FalseFloor.Engine;

/// <summary>A value in a content file. Asking it for a shape that it does not have is an error that names its line.</summary>
public abstract class ContentNode(ContentPlace place)
{
    public ContentPlace Place { get; } = place;

    /// <summary>Whether the value was left empty or written "~".</summary>
    public virtual bool IsNull => false;

    public virtual string Text => throw Error("Expected a single value.");
    public virtual IReadOnlyList<ContentNode> Items => throw Error("Expected a list.");

    /// <summary>This node as a map; an empty value counts as an empty map.</summary>
    public ContentMap Map => this as ContentMap ?? (IsNull ? new ContentMap(Place, []) : throw Error("Expected keys and values."));

    public float Number => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw Error($"'{Text}' is not a number.");

    public int Integer => As<int>();

    public static ContentNode Parse(string yaml, string fileName, int firstLine = 1) => YamlReader.Read(yaml, fileName, firstLine);

    public ContentException Error(string message) => Place.Error(message);

    /// <summary>Reads the node as it would be read for a field of that type. It cannot refer to objects.</summary>
    public T As<T>() => (T)new ValueCompiler(owner: null).Compile(this, typeof(T))([])!;

    /// <summary>Reads "one or many": nothing for an empty value, the items of a list (and of lists in it), else the node.</summary>
    public IEnumerable<ContentNode> Flatten() => this is ContentList ? Items.SelectMany(item => item.Flatten()) : IsNull ? [] : [this];
}
