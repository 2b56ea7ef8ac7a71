/*
 * Holds separate options for writing and reading: output is compact and omits null properties,
 * while content files are read strictly, so that a mistake in one surfaces as an
 * InvalidDataException naming the file.
 */
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Verdanta.Server;

/// <summary>The server's one way of writing JSON, and of reading its content files.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Writing = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Comments and trailing commas pass, but an unknown member or a missing required constructor
    /// parameter fails.
    /// </summary>
    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Writing);

    public static byte[] WriteBytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Writing);

    public static T ReadFile<T>(string path)
    {
        try
        {
            // A file that holds just "null" is reported like malformed JSON, while errors in
            // opening the file pass through unchanged.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Reading) ?? throw new JsonException("Empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
