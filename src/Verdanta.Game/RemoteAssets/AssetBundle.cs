using System.IO.Compression;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Verdanta.RemoteAssets;

/// <summary>An opened bundle: pictures, sounds, and a description that names the built-in view they dress. It holds no code.</summary>
public sealed class AssetBundle
{
    public const string PlainView = "Pictures";

    private readonly JObject mDescription = [];

    /// <summary>Throws when the bytes are not a bundle, or something in it cannot be read.</summary>
    public AssetBundle(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        Name = zip.Comment;
        foreach (var entry in zip.Entries)
        {
            using var reader = new StreamReader(entry.Open());
            var name = Path.GetFileNameWithoutExtension(entry.Name);
            if (entry.FullName == "bundle.json")
                mDescription = JObject.Parse(reader.ReadToEnd());
            else if (entry.FullName == $"sounds/{name}.json")
                Sounds.Add(AudioClip.FromJson(name, reader.ReadToEnd()));
            else if (entry.Name == $"{name}.svg")
                Pictures.Add(PictureOf(name, Encoding.UTF8.GetBytes(reader.ReadToEnd())));
        }
    }

    /// <summary>The name of its folder, and so of its template.</summary>
    public string Name { get; }
    public List<Picture> Pictures { get; } = [];
    public List<AudioClip> Sounds { get; } = [];

    public Picture Picture(string name) => FindPicture(name) ?? throw Lacks($"picture \"{name}\"");

    public Picture? FindPicture(string name) => Pictures.Find(picture => picture.Name == name);

    public AudioClip? FindSound(string name) => Sounds.Find(sound => sound.Name == name);

    /// <summary>A value of the description.</summary>
    public T Value<T>(string key) =>
        mDescription[key] is { } token && token.ToObject<T>() is { } value ? value : throw Lacks($"value \"{key}\"");

    public T Value<T>(string key, T fallback) => mDescription.ContainsKey(key) ? Value<T>(key) : fallback;

    /// <summary>Null when this build does not have the view that the bundle asks for.</summary>
    public Node? BuildTemplate()
    {
        var viewName = Value("view", PlainView);
        if (BundleViews.All().FirstOrDefault(view => view.Name == viewName).Build is not { } build)
        {
            Log.Warning($"The bundle {Name} asks for the unknown view \"{viewName}\".");
            return null;
        }
        var template = build(this).Called(Name);
        if (template.Get<AssetContainer>() is { } container)
            container.Sprites = [.. container.Sprites.Union(Pictures)];
        return template;
    }

    // As bytes, the text takes half the room.
    private static VectorPicture PictureOf(string name, byte[] svg) => new(name, () => Encoding.UTF8.GetString(svg));

    private KeyNotFoundException Lacks(string what) => new($"The bundle {Name} has no {what}.");
}
