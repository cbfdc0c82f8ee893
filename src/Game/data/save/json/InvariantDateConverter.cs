using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace KestrineGames.UserSaveData;

/// <summary>Stores a local date and time in whole seconds, without a zone, the same in every culture.</summary>
sealed class InvariantDateConverter : JsonConverter<DateTime>
{
    const string Pattern = "MM/dd/yyyy HH:mm:ss";

    public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        DateTime.TryParseExact(reader.GetString(), Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : throw new JsonException($"A date must have the form {Pattern}.");

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Pattern, CultureInfo.InvariantCulture));
}
