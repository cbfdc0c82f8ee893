using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace KestrineGames.UserSaveData;

/// <summary>
/// The JSON form of saved records and remote documents: public fields, in declaration order, under their own names. Players'
/// saves are in this form, so renaming a field or changing a detail here loses their progress.
/// </summary>
[ProcessWide]
public static class RecordJson
{
    static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new WidenedFloatConverter(), new FiniteDoubleConverter(), new InvariantDateConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly, IgnoreNullWhereNotAllowed } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), s_options);

    /// <summary>Members that the type lacks are skipped, and fields that the text lacks keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, s_options) ?? throw new JsonException("The record is null.");

    /// <summary>Reads a record, or logs why <paramref name="source"/> cannot be read and gives null.</summary>
    public static T? TryRead<T>(string text, string source) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"\"{source}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    static void KeepFieldsOnly(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            type.Properties.Remove(member);
    }

    // A null in place of a map that the game counts on would load well and then fail at every use.
    static void IgnoreNullWhereNotAllowed(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                continue;

            member.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }
}
