/*
 * Keeps the key-value store as JSON in one folder, with texts, whole numbers and floats in
 * separate sections so that each value comes back as the type it was saved as. Reading tries the
 * current file, then the previous one, and moves a file that does not parse out of the way.
 * Writing fills a third file, flushes it and swaps it in. Disk errors pass to the caller;
 * KeyValueStore catches them on writes and retries later.
 */
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Verdanta.Engine;

/// <summary>
/// The store on disk. A new state is written beside the file and renamed over it, so that the file is whole at every
/// moment; the state it replaces stays as the last good copy.
/// </summary>
internal sealed class StoreFile(string folder, ILogger logger)
{
    /// <summary>
    /// Named literals let NaN and the infinities be saved, which plain JSON numbers cannot hold.
    /// The two Respect settings make a missing or null section throw JsonException, so such a file
    /// counts as damaged.
    /// </summary>
    private static readonly JsonSerializerOptions mFormat = new()
    {
        Converters = { new TextInPieces() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
    private static readonly JsonWriterOptions mLayout = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly string mCurrent = Path.Combine(folder, "store.json");
    private readonly string mLastGood = Path.Combine(folder, "store.previous.json");
    private readonly string mNext = Path.Combine(folder, "store.next.json");

    /// <summary>
    /// Null when neither file can be used, and the store then starts empty.
    /// </summary>
    public Dictionary<string, object>? Read() => Read(mCurrent) ?? Read(mLastGood);

    public void Write(Dictionary<string, object> values)
    {
        // Create truncates whatever an interrupted write left here.
        using (var stream = File.Create(mNext))
        {
            // The writer must be disposed before the flush below, since it still buffers the end
            // of the text.
            using (var writer = new Utf8JsonWriter(stream, mLayout))
                JsonSerializer.Serialize(
                    writer,
                    new Document(Of<string>(values), Of<int>(values), Of<float>(values)),
                    mFormat
                );
            stream.Flush(flushToDisk: true);
        }
        // Replace needs an existing target. There is none on the first save or after a damaged
        // file was set aside, and then Move leaves the previous copy untouched.
        if (File.Exists(mCurrent))
            File.Replace(mNext, mCurrent, mLastGood);
        else
            File.Move(mNext, mCurrent);
        FlushFolder();
    }

    /// <summary>
    /// Picks by runtime type: a boxed 5 goes to Ints only, a boxed 5f to Floats only.
    /// </summary>
    private static Dictionary<string, T> Of<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        // Only bad JSON is handled here; a file that cannot be opened throws to the caller and
        // stays in place.
        try
        {
            var document =
                JsonSerializer.Deserialize<Document>(File.ReadAllBytes(path), mFormat) ?? throw new JsonException();
            Dictionary<string, object> values = [];
            foreach (var (key, text) in document.Strings)
                values[key] = text;
            foreach (var (key, number) in document.Ints)
                values[key] = number;
            foreach (var (key, number) in document.Floats)
                values[key] = number;
            return values;
        }
        catch (JsonException)
        {
            SetAside(path);
            return null;
        }
    }

    /// <summary>
    /// Takes the first free number, so earlier damaged files are kept: store.json.damaged-1, then
    /// store.json.damaged-2.
    /// </summary>
    private void SetAside(string path)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        logger.LogWarning("{Path} is damaged and was set aside as {Aside}.", path, aside);
    }

    // A rename survives a power cut only once its folder is flushed, for which .NET has no call.
    private void FlushFolder()
    {
        // Zero is a valid descriptor and a negative one means that open failed. This step is best
        // effort: the results are ignored, as the data is already in place.
        if (OperatingSystem.IsWindows() || Open(folder, 0) is not (>= 0 and var descriptor))
            return;
        _ = Sync(descriptor);
        _ = Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    /// <summary>Escaping a long text in one go would borrow twelve times its length, which the pool then keeps.</summary>
    private sealed class TextInPieces : JsonConverter<string>
    {
        private const int PieceLength = 4096;

        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        {
            var rest = value.AsSpan();
            // A text of 10,000 characters goes out as 4096, 4096 and 1808. One of 4096 or fewer,
            // even an empty one, skips the loop and is written as the final segment.
            for (; rest.Length > PieceLength; rest = rest[PieceLength..])
            {
                writer.WriteStringValueSegment(rest[..PieceLength], isFinalSegment: false);
                // Empties the writer's buffer into the stream, so that it need not grow with the
                // text.
                writer.Flush();
            }
            writer.WriteStringValueSegment(rest, isFinalSegment: true);
        }
    }

    private sealed record Document(
        Dictionary<string, string> Strings,
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats
    );
}
