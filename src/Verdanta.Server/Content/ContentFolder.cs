namespace Verdanta.Server.Content;

/// <summary>The packed content, read when it is asked for, so that replacing it needs no restart.</summary>
internal sealed class ContentFolder(string root)
{
    public string PathOf(string relativePath) => Path.Combine(root, relativePath);

    public string[] JsonFilesIn(string folder) =>
        Directory.Exists(PathOf(folder))
            ? [.. Directory.GetFiles(PathOf(folder), "*.json").Order(StringComparer.Ordinal)]
            : [];

    public List<CommunityCode> Codes() => [.. JsonFilesIn("server/codes").Select(Json.ReadFile<CommunityCode>)];

    public List<Album> Albums() => [.. JsonFilesIn("server/albums").Select(Json.ReadFile<Album>)];
}
