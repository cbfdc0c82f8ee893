/*
 * Finds by reflection the members marked as fields for content, and keeps for each a setter and
 * whether content must supply a value. Of discovers a type when it is first asked for and answers
 * from a process-wide cache afterwards. KeyOf normalises names here and also in ObjectExpander, so
 * a field in content and its member meet under one key.
 */
using System.Reflection;

namespace FalseFloor.Engine;

/// <summary>A field or property that content may set.</summary>
/// <param name="IsRequired">It may not be null, and has no initial value.</param>
[ProcessWide]
sealed record ContentMember(string Key, Type Type, Action<object, object?> Set, bool IsRequired)
{
    /// <summary>
    /// Discover climbs the base classes itself, because reflection on a derived type leaves out the
    /// private members of its bases.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, Dictionary<string, ContentMember>> s_byType = [];
    static readonly NullabilityInfoContext s_nullability = new();

    public static IReadOnlyDictionary<string, ContentMember> Of(Type type)
    {
        if (!s_byType.TryGetValue(type, out var members))
            s_byType[type] = members = Discover(type);
        return members;
    }

    /// <summary>The key of a member's name: "_fallSpeed", "m_FallSpeed" and "FallSpeed" are all "fallSpeed".</summary>
    public static string KeyOf(string name)
    {
        // A name with nothing after its prefix, such as "_", is returned unchanged, since there is
        // no first letter to lower.
        string bare = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');
        return bare.Length == 0 ? name : char.ToLowerInvariant(bare[0]) + bare[1..];
    }

    static Dictionary<string, ContentMember> Discover(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.OrdinalIgnoreCase);
        // A throwaway instance shows which members have initial values, so the type needs a
        // parameterless constructor, though it may be private.
        object blank = Activator.CreateInstance(type, nonPublic: true)!;
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var info in level.GetMembers(Declared).Where(info => info.IsDefined(typeof(FieldAttribute))))
            {
                var member = info is PropertyInfo property ? From(property, blank) : From((FieldInfo)info, blank);
                // The climb starts at the most derived class, so its member hides one with the
                // same key further up.
                members.TryAdd(member.Key, member);
            }
        }
        return members;
    }

    /// <summary>
    /// A "string _title" left null by the constructor is required; "string? _title" and "string
    /// _title = """ are not, nor is a value type.
    /// </summary>
    static ContentMember From(FieldInfo field, object blank) => new(
        KeyOf(field.Name), field.FieldType, field.SetValue,
        !field.FieldType.IsValueType && field.GetValue(blank) is null && IsNeverNull(s_nullability.Create(field)));

    static ContentMember From(PropertyInfo property, object blank)
    {
        // Only an auto-property can be read safely on an object that is not attached to anything yet.
        var storage = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared);
        bool required = !property.PropertyType.IsValueType && storage is not null && storage.GetValue(blank) is null
            && IsNeverNull(s_nullability.Create(property));

        // An auto-property without a setter is written through its backing field. A computed one
        // has nowhere to put a value, which is an error in the class and not in the content.
        Action<object, object?> set = property.CanWrite ? property.SetValue
            : storage is not null ? storage.SetValue
            : throw new InvalidOperationException($"[Field] {property.DeclaringType.Name}.{property.Name} cannot be set.");
        return new(KeyOf(property.Name), property.PropertyType, set, required);
    }

    static bool IsNeverNull(NullabilityInfo info) => info.ReadState == NullabilityState.NotNull;
}
