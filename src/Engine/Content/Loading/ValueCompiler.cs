/*
 * Turns written values into delegates that produce field values. CompileFields finds the member
 * for each key and calls Compile, which chooses a reader by the field's type; lists, dictionaries
 * and records call back into it for their contents. Names, numbers and references are checked
 * while compiling. The resulting factories run later with one copy's parts array, which must be
 * filled by then, because a reference is kept as an index into it. Without an owner, references
 * and event calls are errors, but plain values can still be read.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>
/// Checks written values against the types of their fields and prepares them, so that every error shows at load time and
/// making a copy is cheap. The owner is the object from which references are resolved.
/// </summary>
sealed class ValueCompiler(ObjectDraft? owner)
{
    public const string TypeKey = "type";

    public ValueFactory Compile(ContentNode node, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Events and lists are tested before the check for an empty value, so that an empty one
        // gives an event without calls or a list without items, and not null.
        if (type.IsAssignableTo(typeof(IWirable)))
            return CompileEvent(node, type);
        if (ElementTypeOf(type) is { } element)
            return CompileList(node, type, element);
        // An empty value for a plain value type goes on to its reader, so an empty int is reported
        // as not being a whole number.
        if (node.IsNull && (underlying is not null || !type.IsValueType))
            return Constant(type == typeof(string) ? "" : null);

        type = underlying ?? type;
        if (TryReadConstant(node, type) is { } constant)
            return Constant(constant);
        if (type.IsAssignableTo(typeof(Asset)))
            return CompileAsset(node, type);
        // An interface field takes a single word as a reference; a map falls through to
        // CompileRecord, where its "type" key chooses the class.
        if (type.IsAssignableTo(typeof(ILifetime)) || (type.IsInterface && node is ContentScalar))
            return CompileReference(node, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return CompileDictionary(node.Map, type);
        return CompileRecord(node.Map, type);
    }

    /// <summary>
    /// The setters run at once with an empty parts array, so none of the values may refer to a
    /// part. A compiler without an owner reports such a reference before anything is set.
    /// </summary>
    public void Fill(Asset table, ContentMap map) => CompileFields(table.GetType(), map.Without(TypeKey).Entries, map.Place)(table, []);

    /// <summary>Gives the step that sets these fields on a new instance of the type.</summary>
    public Action<object, object[]> CompileFields(Type type, IEnumerable<ContentEntry> entries, ContentPlace place)
    {
        var members = ContentMember.Of(type);
        var setters = new List<(ContentMember Member, ValueFactory Value)>();
        foreach (var entry in entries)
        {
            var member = members.GetValueOrDefault(ContentMember.KeyOf(entry.Key))
                ?? throw entry.Place.Error($"{type.Name} has no field '{entry.Key}'. Known: {string.Join(", ", members.Keys)}.");
            // A required member left empty counts as not written, so the loop below can still
            // supply the owner's component or report it.
            if (!entry.Value.IsNull || !member.IsRequired)
                setters.Add((member, Compile(entry.Value, member.Type)));
        }

        // OwnComponent gives null when the owner has no fitting component or several, so an
        // ambiguous choice ends in this error too.
        foreach (var member in members.Values.Where(member => member.IsRequired && !setters.Exists(set => set.Member == member)))
            setters.Add((member, OwnComponent(member.Type) ?? throw place.Error($"{type.Name} needs '{member.Key}'.")));

        return (target, parts) =>
        {
            foreach (var (member, value) in setters)
                member.Set(target, value(parts));
        };
    }

    public static ValueFactory Constant(object? value) => _ => value;

    /// <summary>
    /// Null means that the type is not read as a constant, and Compile goes on to its other cases.
    /// Enums must come before IConvertible, which they also implement, because Convert.ChangeType
    /// cannot turn text into an enum.
    /// </summary>
    static object? TryReadConstant(ContentNode node, Type type)
    {
        if (type == typeof(string))
            return node.Text;
        if (type == typeof(Vector2))
            return ReadVector(node);
        if (type == typeof(ContentNode))
            return node;
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsAssignableTo(typeof(IConvertible)))
            return ReadPrimitive(node, type);

        // Any type with a public static FromContent method reads itself. Its exceptions come
        // through unwrapped, so a content error keeps its type and its place.
        return type.GetMethod(nameof(IContentValue<>.FromContent), BindingFlags.Public | BindingFlags.Static)
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);
    }

    static Vector2 ReadVector(ContentNode node) => node switch
    {
        ContentScalar => new Vector2(node.Number),
        ContentList { Items: [var x, var y] } => new Vector2(x.Number, y.Number),
        _ => throw node.Error("Expected [x, y], or one number for both."),
    };

    static object ReadEnum(ContentNode node, Type type)
    {
        var names = Enum.GetNames(type);
        // Only a flags enum takes several words: flags worth 1 and 4 combine to 5, and an empty
        // value gives 0.
        var written = type.IsDefined(typeof(FlagsAttribute)) ? node.Flatten() : [node];
        long value = 0;
        foreach (var word in written)
        {
            // Matching against the names rejects a number such as "3", which Enum.Parse alone
            // would accept.
            string name = Array.Find(names, known => known.Equals(word.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw word.Error($"'{word.Text}' is not a {type.Name}. Known: {string.Join(", ", names)}.");
            value |= Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, value);
    }

    static object ReadPrimitive(ContentNode node, Type type)
    {
        try
        {
            // Invariant culture keeps "0.5" the same on every machine. Text that is malformed or
            // out of range, such as 300 for a byte, becomes a content error below.
            return type == typeof(float) ? node.Number : Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            string expected = type == typeof(bool) ? "true or false" : type == typeof(int) ? "a whole number" : $"a {type.Name}";
            throw node.Error($"'{node.Text}' is not {expected}.");
        }
    }

    static ValueFactory CompileAsset(ContentNode node, Type type)
    {
        string address = node.Text;
        // Loading here reports a missing asset at once, even for a table, which is looked up again
        // for each copy.
        var asset = Resources.TryLoad(type, address) ?? throw node.Error(Resources.DescribeMissing(type, address));

        // A compiled template outlives the launch; a table does not.
        return asset is DataAsset ? _ => Resources.TryLoad(type, address) : Constant(asset);
    }

    ValueFactory CompileReference(ContentNode node, Type type)
    {
        var (target, key) = References.Resolve(RequireOwner(node), node.Text, node.Place);
        // Only the index is captured, so the same factory finds the matching object in each copy's
        // own array.
        int index = target.PartIndex;
        if (type == typeof(GameObject))
            return parts => parts[index];
        if (type == typeof(RectTransform) && !target.IsWidget)
            throw node.Error($"'{node.Text}' is not a widget: give it a 'rect'.");
        if (type.IsAssignableTo(typeof(Transform)))
            return parts => ((GameObject)parts[index]).Transform;

        return PartOf(References.FindComponent(target, key, type.IsAssignableFrom, node.Place))
            ?? throw node.Error($"'{target.Name}' has no {key ?? type.Name}.");
    }

    /// <summary>A required reference that is not written means the component of that type on the same object.</summary>
    ValueFactory? OwnComponent(Type type) =>
        owner?.Components.FindAll(component => component.Type.IsAssignableTo(type)) is [var only] ? PartOf(only) : null;

    /// <summary>
    /// Passes null on for a missing component, so that each caller can add its own error.
    /// </summary>
    static ValueFactory? PartOf(ComponentDraft? component) => component?.PartIndex is int index ? parts => parts[index] : null;

    ValueFactory CompileEvent(ContentNode node, Type type)
    {
        var argument = type.GenericTypeArguments.FirstOrDefault();
        var calls = node.Flatten().Select(call => new CallCompiler(RequireOwner(call), call, argument).Compile()).ToArray();
        return parts =>
        {
            // Each copy gets an event of its own, since the calls are bound to that copy's parts.
            var wired = (IWirable)Activator.CreateInstance(type)!;
            foreach (var call in calls)
                wired.Wire(call(parts));
            return wired;
        };
    }

    /// <summary>
    /// Besides arrays, this accepts List and the interfaces it implements, such as IReadOnlyList.
    /// Nullable also has one type argument but cannot hold a List, so it gives null.
    /// </summary>
    static Type? ElementTypeOf(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) => element,
        _ => null,
    };

    ValueFactory CompileList(ContentNode node, Type type, Type element)
    {
        // A written list is not flattened, because its items may be lists themselves: [[1, 2], [3,
        // 4]] is two vectors. A value that is not a list counts as one item, so for a list of
        // vectors [1, 2] means (1, 1) and (2, 2).
        var written = node is ContentList ? node.Items : node.Flatten();
        var listType = typeof(List<>).MakeGenericType(element);
        var items = written.Select(item => Compile(item, element)).ToArray();
        return parts =>
        {
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++)
                array.SetValue(items[i](parts), i);
            return type.IsArray ? array : Activator.CreateInstance(listType, [array]);
        };
    }

    ValueFactory CompileDictionary(ContentMap map, Type type)
    {
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Keys are compiled like values, so they may be numbers or enums. Keys that differ as text
        // but not as values, such as "1" and "01" for int, meet in one slot, and the later one
        // wins.
        var entries = map.Entries
            .Select(entry => (Compile(new ContentScalar(entry.Place, entry.Key), keyType), Compile(entry.Value, valueType)))
            .ToArray();
        return parts =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var (key, value) in entries)
                dictionary[key(parts)!] = value(parts);
            return dictionary;
        };
    }

    ValueFactory CompileRecord(ContentMap map, Type type)
    {
        // A record may have a field of its own called "type"; otherwise that key chooses the subclass.
        if (type.IsAbstract || (map[TypeKey] is not null && !ContentMember.Of(type).ContainsKey(TypeKey)))
        {
            type = ContentTypes.Require(map.Require(TypeKey), type);
            map = map.Without(TypeKey);
        }

        var fill = CompileFields(type, map.Entries, map.Place);
        return parts =>
        {
            // Made anew on each call, so copies do not share a record; a non-public parameterless
            // constructor will do.
            object record = Activator.CreateInstance(type, nonPublic: true)!;
            fill(record, parts);
            return record;
        };
    }

    ObjectDraft RequireOwner(ContentNode node) => owner ?? throw node.Error("Objects cannot be referred to from here.");
}
