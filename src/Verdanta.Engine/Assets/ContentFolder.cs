namespace Verdanta.Engine;

/// <summary>The packed, read-only content that comes with the build. Paths use "/" and are relative to it.</summary>
public sealed class ContentFolder(string root)
{
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root => root;

    public string FullPath(string path) => Path.Combine(root, path);

    public bool Has(string path) => File.Exists(FullPath(path));

    public string? ReadText(string path) => Has(path) ? File.ReadAllText(FullPath(path)) : null;

    /// <summary>A built-in text resource such as "BuildScheme" or "Settings/Setting".</summary>
    public string? ReadResource(string name) => ReadText($"resources/{name}.json");

    /// <summary>The paths of all files below a folder, in a fixed order.</summary>
    public IEnumerable<string> List(string folder) =>
        Directory.Exists(FullPath(folder))
            ? Directory
                .EnumerateFiles(FullPath(folder), "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
}
