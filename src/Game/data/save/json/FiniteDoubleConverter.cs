using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace KestrineGames.UserSaveData;

/// <summary>Writes a real number so that it always looks like one and can always be read back.</summary>
sealed class FiniteDoubleConverter : JsonConverter<double>
{
    /// <summary>JSON has no NaN or infinity, so those become 0.0.</summary>
    public static string Format(double value)
    {
        string text = (double.IsFinite(value) ? value : 0).ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteRawValue(Format(value));
}
