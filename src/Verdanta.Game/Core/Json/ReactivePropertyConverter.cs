/*
 * Writes a reactive value as a small object around the value it holds, and reads it back into the
 * existing holder if there is one. GameContractResolver picks this converter for ReactiveProperty
 * and for classes derived from it.
 */
namespace Verdanta.Core;

/// <summary>A reactive value as <c>{"Value":5,"HasValue":true}</c>. A default value is left out, but never an amount.</summary>
internal sealed class ReactivePropertyConverter<T> : JsonConverter
{
    private const string ValueKey = "Value";

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(ReactiveProperty<T>));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var held = ((ReactiveProperty<T>)value!).Value;
        writer.WriteStartObject();
        // An int of 0 gives {"HasValue":true}, while a Currency of 0 still gets its Value.
        if (held is Currency || !EqualityComparer<T>.Default.Equals(held, default))
        {
            writer.WritePropertyName(ValueKey);
            serializer.Serialize(writer, held, typeof(T));
        }
        writer.WritePropertyName("HasValue");
        writer.WriteValue(true);
        writer.WriteEndObject();
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return existingValue;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object with a \"{ValueKey}\" at {reader.Path}.");
        // A new holder starts at default(T), which is just what a left-out Value stands for.
        var holder = (ReactiveProperty<T>)(existingValue ?? Activator.CreateInstance(objectType, [default(T)])!);
        while (reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            // With {"Value":5,"HasValue":true} the second Read moves from the name to 5; the
            // loop's next Read lands on HasValue, where Skip passes over the name and its value.
            if (reader.Value is ValueKey && reader.Read())
                holder.Value = serializer.Deserialize<T>(reader)!;
            else
                reader.Skip();
        }
        return holder;
    }
}
