namespace Verdanta.Sandbox;

/// <summary>Links that wait in the data folder, a file each, so that any process can hand one to the game.</summary>
public sealed class LinkInbox(string dataFolder)
{
    private readonly string mFolder = Path.Combine(dataFolder, "links");

    public void Post(Uri link)
    {
        Directory.CreateDirectory(mFolder);
        FileUtil.WriteAllText(Path.Combine(mFolder, $"{Guid.CreateVersion7():N}.link"), link.OriginalString);
    }

    public IEnumerable<Uri> Take()
    {
        if (!Directory.Exists(mFolder))
            yield break;
        foreach (var file in Directory.GetFiles(mFolder, "*.link").Order())
        {
            var text = File.ReadAllText(file);
            File.Delete(file);
            if (Uri.TryCreate(text, UriKind.Absolute, out var link))
                yield return link;
        }
    }
}
