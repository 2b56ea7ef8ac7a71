/*
 * Stores values under the game's data folder as a typed binary record, as JSON or as plain text.
 * SaveToCache and LoadFromCache only pick the method for a format, and the file does not say which
 * one wrote it, so the caller must load with the format it saved with. Writes, the binary read and
 * ClearCacheAt run inside Try, which turns an exception into false; RemoveFromCache called
 * directly lets its exceptions out.
 */
namespace Verdanta.Core;

public enum CacheFormat
{
    Binary,
    JSON,
    Text,
}

/// <summary>Files in the game's data folder that can be had again. A failed write answers false and a failed read nothing.</summary>
public static class CacheUtil
{
    public static string GetCacheFullPath(string path) => $"{Runtime.Current.DataFolder}/{path}";

    public static bool SaveToCache(string path, object value, CacheFormat format) =>
        format switch
        {
            CacheFormat.Binary => SaveToCacheBinary(path, value),
            CacheFormat.JSON => SaveToCacheJSON(path, value),
            CacheFormat.Text => SaveToCacheText(path, $"{value}"),
            _ => false,
        };

    /// <summary>The record's class name and its JSON, each with its length in front.</summary>
    public static bool SaveToCacheBinary(string path, object value) =>
        Try(() =>
        {
            // The record is built whole in memory, so a value that cannot be serialised, or is
            // null, fails before the file is touched.
            using var bytes = new MemoryStream();
            using var writer = new BinaryWriter(bytes);
            writer.Write(value.GetType().ToString());
            writer.Write(ObjectUtil.Serialize(value));
            FileUtil.WriteAllBytes(GetCacheFullPath(path), bytes.ToArray());
        });

    public static bool SaveToCacheJSON(string path, object value) =>
        Try(() => ObjectUtil.SerializeToFile(value, GetCacheFullPath(path)));

    public static bool SaveToCacheText(string path, string text) =>
        Try(() => FileUtil.WriteAllText(GetCacheFullPath(path), text));

    /// <summary>
    /// Text answers only where a string is a T: asking for an int in this format gives 0, whatever
    /// the file holds.
    /// </summary>
    public static T? LoadFromCache<T>(string path, CacheFormat format) =>
        format switch
        {
            CacheFormat.Binary => LoadFromCacheBinary<T>(path),
            CacheFormat.JSON => LoadFromCacheJSON<T>(path),
            CacheFormat.Text when LoadFromCacheText(path) is T text => text,
            _ => default,
        };

    public static string? LoadFromCacheText(string path) => FileUtil.TryReadAllText(GetCacheFullPath(path));

    public static T? LoadFromCacheJSON<T>(string path) => ObjectUtil.DeserializeFromFile<T>(GetCacheFullPath(path));

    public static T? LoadFromCacheBinary<T>(string path)
    {
        string? json = null;
        Try(() =>
        {
            using var reader = new BinaryReader(File.OpenRead(GetCacheFullPath(path)));
            // The stored name is that of the value's runtime class and must equal T's exactly: a
            // record saved from a derived class does not load as its base. On a mismatch, or if
            // reading throws, json stays null.
            if (reader.ReadString() == typeof(T).ToString())
                json = reader.ReadString();
        });
        return ObjectUtil.Deserialize<T>(json);
    }

    public static void RemoveFromCache(string path)
    {
        // File.Delete ignores a missing file but throws for a missing folder, so the check comes
        // first.
        if (File.Exists(GetCacheFullPath(path)))
            File.Delete(GetCacheFullPath(path));
    }

    /// <summary>Never throws: a file that cannot be deleted is moved out of the way if it can be.</summary>
    public static void ClearCacheAt(string path)
    {
        // A file that is already missing counts as removed. The random number, as in
        // "shop.417.tmp", makes a clash with an earlier leftover unlikely; on a clash the move
        // throws and Try swallows it.
        if (!Try(() => RemoveFromCache(path)))
            Try(() => File.Move(GetCacheFullPath(path), $"{GetCacheFullPath(path)}.{Chance.Range(0, 1000)}.tmp"));
    }

    private static bool Try(Action attempt)
    {
        try
        {
            attempt();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
