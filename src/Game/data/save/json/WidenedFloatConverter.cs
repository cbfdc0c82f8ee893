using System.Text.Json;
using System.Text.Json.Serialization;

namespace KestrineGames.UserSaveData;

/// <summary>Writes a float at double precision, so 0.1 is stored as 0.10000000149011612.</summary>
sealed class WidenedFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => (float)reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteRawValue(FiniteDoubleConverter.Format(value));
}
