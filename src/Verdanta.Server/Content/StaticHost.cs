using System.Text;
using Microsoft.AspNetCore.StaticFiles;

namespace Verdanta.Server.Content;

/// <summary>Everything that is fetched with GET: documents, bundles, pictures, albums and two small pages.</summary>
internal sealed class StaticHost(
    Database database,
    ContentFolder content,
    ConfigurationDocument configuration,
    TimeProvider time
)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    private readonly Albums mAlbums = new(database, content);
    private readonly PageTexts mTexts = new(content);

    /// <summary>The fixed items of the news, and an item for each occurrence that a rule of the calendar tells of.</summary>
    private readonly CalendarDocument mNews = new(
        database,
        content,
        time,
        Calendar.News,
        ["resources/News.json"],
        files => Json.ReadFile<JsonArray>(files[0])
    );

    public async Task<Response> ServeAsync(Request request)
    {
        var segments = request.Path.TrimStart('/').Split('/');
        return segments switch
        {
            _ when !segments.All(IsPlainName) => throw NotFound(),
            // Every build id gets the same content; the minimum version is what turns old builds away.
            ["builds", _, "Config.json"] => await configuration.ServeAsync(),
            ["builds", _, "Bundles", var name] => ServeFile($"bundles/{name}"),
            [Calendar.News] => (await mNews.CurrentAsync() ?? throw NotFound()).Response,
            ["Tips.json" or "NativeAds.json"] => ServeFile($"resources/{segments[0]}"),
            ["hosted", "people", var account, "picture"] => Avatars.Draw(account),
            ["hosted", "pages", var page] when page.EndsWith(".html", StringComparison.Ordinal) => ServePage(
                $"hosted/pages/{page}",
                request
            ),
            ["hosted", _, ..] => ServeFile(string.Join('/', segments)),
            ["albums", var token] => await mAlbums.DownloadAsync(token),
            ["newsletter"] => LinkPages.Newsletter(request, mTexts),
            ["link"] => LinkPages.Landing(request, mTexts),
            _ => throw NotFound(),
        };
    }

    /// <summary>False for anything that could lead out of its folder, on any operating system.</summary>
    private static bool IsPlainName(string segment) =>
        segment is [not '.', ..] && !segment.Any(letter => char.IsControl(letter) || letter is '\\' or ':');

    private Response ServeFile(string relativePath)
    {
        var file = new FileInfo(content.PathOf(relativePath));
        if (!file.Exists)
            throw NotFound();
        var type = ContentTypes.TryGetContentType(file.Name, out var known) ? known : "application/octet-stream";
        return new Response(200, type, file.Length, file.OpenRead) { LastModified = file.LastWriteTimeUtc };
    }

    /// <summary>A page is written in the text tables' keys, and read in the reader's language.</summary>
    private Response ServePage(string relativePath, Request request)
    {
        var file = content.PathOf(relativePath);
        if (!File.Exists(file))
            throw NotFound();
        var html = mTexts.Render(File.ReadAllText(file), request);
        return Response.Of("text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));
    }

    private static Refusal NotFound() => Refusal.NotFound("There is no such document");
}
