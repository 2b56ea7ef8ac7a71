/*
 * Converts values to JSON text and back with Json.NET, for strings, files and resources. The file
 * and resource methods only store or fetch text and leave the conversion to Serialize and
 * Deserialize. Serialize leaves out default values, while ObjectToString shows them.
 */
using System.Globalization;

namespace Verdanta.Core;

/// <summary>Plain JSON, without type names or injection. Reading never throws: it falls back to the given default.</summary>
public static class ObjectUtil
{
    private static readonly JsonSerializerSettings mPlain = new() { ContractResolver = new GameContractResolver() };
    /// <summary>
    /// The copy shares the resolver, whose Include on Currency properties overrides Ignore: an int
    /// property of 0 is dropped, a Currency of 0 is kept.
    /// </summary>
    private static readonly JsonSerializerSettings mSparse = new(mPlain)
    {
        DefaultValueHandling = DefaultValueHandling.Ignore,
    };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, mSparse);

    public static void SerializeToFile(object? value, string filePath) =>
        FileUtil.WriteAllText(filePath, Serialize(value));

    public static T? Deserialize<T>(string? text, T? fallback = default)
    {
        if (string.IsNullOrEmpty(text))
            return fallback;
        try
        {
            // The text "null" is valid JSON, so for a class it gives null and not the fallback.
            return JsonConvert.DeserializeObject<T>(text, mPlain);
        }
        catch (Exception error)
        {
            Diagnostics.LogError2($"ERROR DESERIALIZING: {error.Message}");
            return fallback;
        }
    }

    public static T? DeserializeFromFile<T>(string filePath, T? fallback = default) =>
        Deserialize(FileUtil.TryReadAllText(filePath), fallback);

    public static T? DeserializeFromResource<T>(string name) =>
        Deserialize<T>(Runtime.Current.Content.ReadResource(name));

    /// <summary>How a value reads in a log line.</summary>
    public static string ObjectToString(object? value)
    {
        // Invariant culture keeps 1.5 as "1.5" on every machine; null is not caught here and
        // becomes "null" through JSON.
        if (value?.GetType().IsPrimitive == true)
            return Convert.ToString(value, CultureInfo.InvariantCulture)!;
        try
        {
            return JsonConvert.SerializeObject(value, mPlain);
        }
        catch (Exception)
        {
            return $"{value}";
        }
    }
}
