namespace Verdanta.Server.Content;

/// <summary>The packed content, read when it is asked for, so that replacing it needs no restart.</summary>
internal sealed class ContentFolder(string root)
{
    public string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(root, relativePath));

    public string[] JsonFilesIn(string folder) =>
        Directory.Exists(PathOf(folder))
            ? [.. Directory.GetFiles(PathOf(folder), "*.json").Order(StringComparer.Ordinal)]
            : [];

    /// <summary>A text that changes when any of the files does.</summary>
    public string StampOf(IEnumerable<string> files) =>
        string.Join('|', files.Select(file => $"{file}@{File.GetLastWriteTimeUtc(PathOf(file)).Ticks}"));

    public List<CommunityCode> Codes() => [.. JsonFilesIn("server/codes").Select(Json.ReadFile<CommunityCode>)];

    public List<Album> Albums() => [.. JsonFilesIn("server/albums").Select(Json.ReadFile<Album>)];
}
