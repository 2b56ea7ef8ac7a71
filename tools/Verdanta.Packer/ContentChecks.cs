namespace Verdanta.Packer;

/// <summary>The content as the checks see it: the authored folder, the joined configuration and each language's texts.</summary>
public sealed record AuthoredContent(
    string Folder,
    JsonMerger Settings,
    IReadOnlyDictionary<string, JsonMerger> Languages
);

/// <summary>Rules that span several files. Each yields one line for a mistake, naming file and key; any fails the build.</summary>
public static class ContentChecks
{
    private static readonly Func<AuthoredContent, IEnumerable<string>>[] mAll =
    [
        PicturesAreWellFormed,
        SettingsChecks.Mistakes,
        LanguageChecks.Mistakes,
    ];

    public static IEnumerable<string> Mistakes(AuthoredContent content) => mAll.SelectMany(check => check(content));

    public static IEnumerable<string> PicturesAreWellFormed(AuthoredContent content) =>
        ContentPacker.FilesIn(content.Folder, "*.svg").Select(MistakeInPicture).OfType<string>();

    private static string? MistakeInPicture(string file)
    {
        try
        {
            var svg = System.Xml.Linq.XElement.Load(file);
            return new[] { "width", "height" }.All(side => float.TryParse((string?)svg.Attribute(side), out _))
                ? null
                : $"{file}: width and height must be plain numbers.";
        }
        catch (System.Xml.XmlException error)
        {
            return $"{file}: {error.Message}";
        }
    }
}
