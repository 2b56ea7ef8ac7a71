/*
 * Fills a configuration object from JSON and passes it to Finish before anyone else sees it.
 * ReadJson creates the object, lets the serialiser populate it from the reader and returns it, or
 * returns null for a JSON null. CanWrite is false, so the serialiser writes these objects in its
 * ordinary way.
 */
using Newtonsoft.Json.Serialization;

namespace Verdanta.Settings;

/// <summary>Reads a record member by member, as the serialiser would, and then lets a subclass finish it.</summary>
public abstract class RecordConverter<T> : JsonConverter
    where T : class
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var contract = serializer.ContractResolver.ResolveContract(objectType) as JsonObjectContract;
        var record = (T)(
            contract?.OverrideCreator?.Invoke()
            ?? contract?.DefaultCreator?.Invoke()
            ?? Activator.CreateInstance(objectType)!
        );
        // Populate fills the existing object; Deserialize for the same type would pick this
        // converter again and recurse without end.
        serializer.Populate(reader, record);
        Finish(record);
        return record;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Records are written member by member.");

    protected virtual void Finish(T record) { }
}
