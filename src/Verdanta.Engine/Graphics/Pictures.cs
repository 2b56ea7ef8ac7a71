using System.Collections.Concurrent;

namespace Verdanta.Engine;

/// <summary>The built-in pictures, by their path below <c>content/art</c> without the ending: "icons/Coin".</summary>
public static class Pictures
{
    private static readonly ConcurrentDictionary<(string Root, string Path), VectorPicture?> mLoaded = [];
    private static readonly VectorPicture mBlank = new(
        "Blank",
        """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>"""
    );

    /// <summary>A missing picture is logged as an error and drawn as nothing.</summary>
    public static VectorPicture Get(string path)
    {
        if (Find(path) is { } picture)
            return picture;
        Log.Error($"There is no picture \"{path}\".");
        return mBlank;
    }

    public static VectorPicture? Find(string path) =>
        mLoaded.GetOrAdd(
            (Runtime.Current.Content.Root, path),
            static (key, content) =>
                $"art/{key.Path}.svg" is var file && content.Has(file)
                    ? new(Path.GetFileName(key.Path), () => content.ReadText(file)!)
                    : null,
            Runtime.Current.Content
        );

    /// <summary>Every picture below a folder.</summary>
    public static VectorPicture[] In(string folder) =>
        [.. Runtime.Current.Content.List($"art/{folder}").Select(file => Get(file["art/".Length..^".svg".Length]))];
}
