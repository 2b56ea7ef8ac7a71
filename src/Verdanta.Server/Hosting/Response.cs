namespace Verdanta.Server.Hosting;

/// <summary>An HTTP response. Its body is opened only when it is sent, which for a HEAD request is never.</summary>
internal sealed record Response(int Status, string ContentType, long Length, Func<Stream> OpenBody)
{
    public const string JsonType = "application/json; charset=utf-8";

    public DateTimeOffset? LastModified { get; init; }

    /// <summary>The file name under which a browser saves the body instead of showing it.</summary>
    public string? DownloadName { get; init; }

    public static Response Of(string contentType, byte[] body, int status = 200) =>
        new(status, contentType, body.Length, () => new MemoryStream(body, writable: false));

    public IEnumerable<(string Name, string Value)> ContentHeaders()
    {
        yield return ("Content-Type", ContentType);
        yield return ("Content-Length", $"{Length}");
        if (LastModified is { } modified)
            yield return ("Last-Modified", modified.ToString("R"));
        if (DownloadName is { } name)
            yield return ("Content-Disposition", $"attachment; filename*=UTF-8''{Uri.EscapeDataString(name)}");
    }
}
