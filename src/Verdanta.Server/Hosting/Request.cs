namespace Verdanta.Server.Hosting;

/// <summary>An HTTP request, with its path decoded and its query as sent.</summary>
internal sealed record Request(string Method, string Path, string Query, Stream Body)
{
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>The browser's languages, as its header lists them.</summary>
    public string AcceptLanguage { get; init; } = "";

    public async Task<ReadOnlyMemory<byte>> ReadBodyAsync()
    {
        var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            while (await Body.ReadAsync(chunk) is > 0 and var count)
            {
                if (body.Length + count > MaxBodyBytes)
                    throw new Refusal(413, "The request is too large");
                body.Write(chunk, 0, count);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw Refusal.BadRequest("The request broke off");
        }
        return body.GetBuffer().AsMemory(0, (int)body.Length);
    }
}
