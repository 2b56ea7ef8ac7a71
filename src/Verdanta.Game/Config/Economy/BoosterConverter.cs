/*
 * Maps a booster to one JSON string by way of Booster's own text conversions. An empty string or
 * null reads as null, and so does a text without a number after its X, while a token of another
 * kind throws.
 */
namespace Verdanta.Settings.Elements;

/// <summary>Reads and writes a booster in its text form.</summary>
public sealed class BoosterConverter : JsonConverter<Booster>
{
    public override Booster? ReadJson(
        JsonReader reader,
        Type objectType,
        Booster? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType switch
        {
            JsonToken.String when reader.Value is string { Length: > 0 } text => (Booster?)text,
            JsonToken.String or JsonToken.Null => null,
            _ => throw new JsonSerializationException(
                $"A booster is a text such as \"profitX2\". Path '{reader.Path}'."
            ),
        };

    /// <summary>
    /// A booster of type None is written as an empty string, which reads back as null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, Booster? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());
}
