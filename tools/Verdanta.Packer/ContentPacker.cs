/*
 * Builds the shipped content in memory and then brings a target folder in line with it. Some
 * folders are copied as they are, the configuration and texts are joined into single documents,
 * and each bundle folder becomes a zip listed in a manifest with its hash. These steps all fill
 * one dictionary from relative path to bytes, and only the last step touches the target. A mistake
 * found before then throws a ContentException and leaves the earlier pack as it was.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanta.Packer;

/// <summary>Turns the authored content into what ships with a build. The same input always gives the same bytes.</summary>
public sealed class ContentPacker
{
    private const string BundleDescription = "bundle.json";

    /// <summary>
    /// The packed path keeps the folder's name. "resources" also receives generated documents, so
    /// an authored file with the path of one of those is refused by Add.
    /// </summary>
    private static readonly string[] mCopiedFolders =
    [
        "art",
        "audio",
        "calendar",
        "fonts",
        "hosted",
        "resources",
        "server",
    ];
    /// <summary>
    /// Zip entries carry a time, and a real one would change the bytes and the hash of a bundle
    /// whose files are the same.
    /// </summary>
    private static readonly DateTimeOffset mZipTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly JsonSerializerOptions mCompact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Keys are relative paths with forward slashes, the form that Relative gives, so WriteTo can
    /// compare them with the files of the target on any system.
    /// </summary>
    private readonly Dictionary<string, byte[]> mPacked = [];
    private readonly string mSource;

    private ContentPacker(string source) => mSource = source;

    /// <summary>Packs for a command line: mistakes are printed in the form that a build shows as errors.</summary>
    public static int Run(string source, string target)
    {
        try
        {
            Pack(source, target, ContentChecks.Mistakes);
            return 0;
        }
        catch (ContentException error)
        {
            // The message holds one mistake per line, and each needs the prefix of its own to show
            // as a separate error.
            foreach (var line in error.Message.Split('\n'))
                Console.Error.WriteLine($"content : error : {line}");
            return 1;
        }
    }

    /// <summary>Files that would not change are left alone, since the server dates documents by them.</summary>
    public static void Pack(string source, string target, Func<AuthoredContent, IEnumerable<string>> check)
    {
        if (!Directory.Exists(source))
            throw new ContentException($"{source}: there is no such folder.");
        var packer = new ContentPacker(Path.GetFullPath(source));
        packer.CopyFolders();
        packer.JoinDocuments(check);
        packer.ZipBundles();
        packer.WriteTo(Path.GetFullPath(target));
    }

    /// <summary>
    /// Sorted by relative path, by character code, because the file system's order varies between
    /// machines and would change joined arrays and zips. A missing folder counts as an empty one.
    /// </summary>
    internal static IEnumerable<string> FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
                .OrderBy(file => Relative(folder, file), StringComparer.Ordinal)
            : [];

    private static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');

    private string Source(string folder) => Path.Combine(mSource, folder);

    private IEnumerable<string> FoldersIn(string folder) =>
        Directory.Exists(Source(folder))
            ? Directory.EnumerateDirectories(Source(folder)).Order(StringComparer.Ordinal)
            : [];

    private void CopyFolders()
    {
        foreach (var file in mCopiedFolders.SelectMany(folder => FilesIn(Source(folder))))
            Add(Relative(mSource, file), ReadChecked(file));
    }

    private void JoinDocuments(Func<AuthoredContent, IEnumerable<string>> check)
    {
        // A file config/locations/Cove/plots.json joins at locationSettings.Cove, while
        // config/locations/plots.json has no folder for an ID and joins at the top.
        var settings = JsonMerger.Of(FilesIn(Source("config"), "*.json"), PlaceInSettings);
        var languages = FoldersIn("text")
            .ToDictionary(folder => Path.GetFileName(folder), folder => JsonMerger.Of(FilesIn(folder, "*.json")));
        // The check runs before the documents are added, and its mistakes are gathered into one
        // exception so that a build shows them together.
        if (check(new(mSource, settings, languages)).ToList() is [_, ..] mistakes)
            throw new ContentException(string.Join('\n', mistakes));
        Add("resources/Settings/Setting.json", settings.Document);
        Add("resources/Languages.json", languages.ToDictionary(pair => pair.Key, pair => pair.Value.Document));
    }

    /// <summary>The files below config/locations/ID/ hold the tables of that location.</summary>
    private string[] PlaceInSettings(string file) =>
        Relative(Source("config"), file).Split('/') is ["locations", var id, _, ..] ? ["locationSettings", id] : [];

    private void ZipBundles()
    {
        List<object> contents = [];
        foreach (var folder in FoldersIn("bundles"))
        {
            // Two folders whose names differ only in case end up with the same path, which Add
            // refuses.
            var bundleName = Path.GetFileName(folder).ToLowerInvariant();
            var zip = Zip(folder);
            Add($"bundles/{bundleName}", zip);
            contents.Add(
                new
                {
                    bundleName,
                    hash = Convert.ToHexStringLower(MD5.HashData(zip)),
                    autoLoad = IsAutoLoaded(folder),
                }
            );
        }
        Add("bundles/Manifest.json", new { contents });
        Add("resources/Manifest.json", new { contents });
    }

    /// <summary>
    /// Only a literal true counts. A missing description, one that is not an object, or the text
    /// "true" all give false.
    /// </summary>
    private static bool IsAutoLoaded(string folder) =>
        Path.Combine(folder, BundleDescription) is var file
        && File.Exists(file)
        && (JsonMerger.Read(file) as JsonObject)?["autoLoad"]?.GetValueKind() == JsonValueKind.True;

    private static byte[] Zip(string folder)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The file's own name is in lower case, and the game needs the exact one for the bundle's template.
            zip.Comment = Path.GetFileName(folder);
            foreach (var file in FilesIn(folder))
            {
                var entry = zip.CreateEntry(Relative(folder, file));
                entry.LastWriteTime = mZipTime;
                using var stream = entry.Open();
                stream.Write(ReadChecked(file));
            }
        }
        // The archive writes its directory of entries when it is disposed, so the bytes are
        // complete only after the inner block has ended.
        return bytes.ToArray();
    }

    /// <summary>
    /// JSON is parsed only to report a syntax mistake; the authored bytes are what ships, with any
    /// comments and trailing commas still in them.
    /// </summary>
    private static byte[] ReadChecked(string file)
    {
        if (Path.GetExtension(file) == ".json")
            JsonMerger.Read(file);
        return File.ReadAllBytes(file);
    }

    private void Add(string path, object document) =>
        Add(path, JsonSerializer.SerializeToUtf8Bytes(document, mCompact));

    private void Add(string path, byte[] bytes)
    {
        // An overwritten path would silently lose one of two files, so the second one stops the
        // build.
        if (!mPacked.TryAdd(path, bytes))
            throw new ContentException($"{Source(path)}: the build makes a file of this name itself.");
    }

    private void WriteTo(string target)
    {
        // Stale files are deleted, so the target must be ours: empty, or holding an earlier pack.
        if (FilesIn(target).Any() && !File.Exists(Path.Combine(target, "bundles", "Manifest.json")))
            throw new ContentException($"{target}: the folder holds something other than packed content.");
        // FilesIn sorts, and so has read the whole listing before the first file is deleted.
        foreach (var stale in FilesIn(target).Where(file => !mPacked.ContainsKey(Relative(target, file))))
            File.Delete(stale);
        // False sorts before true, so the bundle manifest is written first. If a later write
        // fails, the next run still finds the manifest and accepts the folder as a pack.
        foreach (var (path, bytes) in mPacked.OrderBy(pair => pair.Key != "bundles/Manifest.json"))
        {
            var file = new FileInfo(Path.Combine(target, path));
            // Comparing whole contents, rather than times, is what keeps the date of an unchanged
            // file.
            if (file.Exists && File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes))
                continue;
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }
}
