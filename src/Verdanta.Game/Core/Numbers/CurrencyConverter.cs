/*
 * Stores an amount as the text its ToString gives, and turns a JSON string, integer or null back
 * into a Currency through that type's own conversions. Any other token, a number with a decimal
 * point included, ends in a JsonSerializationException.
 */
namespace Verdanta.Core;

/// <summary>Writes an amount as a JSON string and reads it from a string or an integer.</summary>
public sealed class CurrencyConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Currency);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString());

    /// <summary>
    /// Json.NET supplies a BigInteger when an integer does not fit a long. It goes through double,
    /// which keeps only about 15 digits.
    /// </summary>
    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader.Value switch
        {
            long whole => (Currency)whole,
            int whole => (Currency)whole,
            BigInteger whole => (Currency)(double)whole,
            string text => (Currency)text,
            null when reader.TokenType == JsonToken.Null => Currency.ZERO,
            var other => throw new JsonSerializationException(
                FormattableString.Invariant(
                    $"Cannot convert {other} type:{other?.GetType().Name ?? reader.TokenType.ToString()} to currency"
                )
            ),
        };
}
