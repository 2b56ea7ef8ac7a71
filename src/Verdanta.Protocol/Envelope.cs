/*
 * Pairs a JSON text with a digest made from that text and a shared secret. On the way out
 * ForRequest or ForReply signs and ToUtf8 writes the bytes; on the way in TryParse reads them, and
 * the caller must then ask IsSignedRequest or IsSignedReply, whichever matches how the sender
 * signed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Verdanta.Protocol;

/// <summary>The body of every backend request and reply: a JSON text and its signature.</summary>
public sealed record Envelope(string Data, string Secure)
{
    /// <summary>A reply is signed over this many characters of its data; a request over all of them.</summary>
    public const int SignedReplyLength = 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Envelope ForRequest(string secret, string data) => new(data, SignRequest(secret, data));

    public static Envelope ForReply(string secret, string data) => new(data, SignReply(secret, data));

    public static string SignRequest(string secret, string data) => Digest(secret + data);

    /// <summary>
    /// Math.Min keeps the span in range: data of 300 characters is signed whole, data of 5000 up to
    /// its first 1024. The cut counts UTF-16 characters, before the text is encoded.
    /// </summary>
    public static string SignReply(string secret, string data) =>
        Digest(string.Concat(secret, data.AsSpan(0, Math.Min(data.Length, SignedReplyLength))));

    /// <summary>Reads an envelope without checking its signature.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> utf8, [NotNullWhen(true)] out Envelope? envelope)
    {
        envelope = null;
        // A root that is not an object, or a member that is a number, raises
        // InvalidOperationException and counts as unreadable, like broken JSON. A missing or null
        // member raises nothing but leaves the envelope null, which also gives false.
        try
        {
            using var document = JsonDocument.Parse(utf8);
            if (
                Member(document.RootElement, "data") is { } data
                && Member(document.RootElement, "secure") is { } secure
            )
                envelope = new Envelope(data, secure);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
        return envelope is not null;
    }

    public bool IsSignedRequest(string secret) => Matches(SignRequest(secret, Data));

    public bool IsSignedReply(string secret) => Matches(SignReply(secret, Data));

    public byte[] ToUtf8()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block has to end before
        // ToArray.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("data", Data);
            writer.WriteString("secure", Secure);
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Compares bytes, so the case of the hex digits matters: Digest gives 32 lower-case ones.
    /// </summary>
    private bool Matches(string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Secure), Encoding.UTF8.GetBytes(signature));

    private static string Digest(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static string? Member(JsonElement root, string name) =>
        root.TryGetProperty(name, out var member) ? member.GetString() : null;
}
