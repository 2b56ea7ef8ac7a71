namespace Verdanta.Backend;

public sealed partial class ServerManager
{
    private static readonly TimeSpan mFetchTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Adds the time to an address, so that no cache on the way answers with a stale copy.</summary>
    public static string CreateNonCacheURL(string inputUrl) =>
        HttpClient.WithQuery(inputUrl, $"={new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds()}");

    public static WebTransfer CreateNonCacheRequest(string inputUrl) =>
        Runtime.Current.Web.Start(
            new WebCall(CreateNonCacheURL(inputUrl))
            {
                Headers = new Dictionary<string, string>
                {
                    ["Cache-Control"] = "no-cache",
                    ["Expires"] = "Fri, 30 Oct 1998 14:19:41 GMT",
                },
            }
        );

    /// <summary>Blocks until the reply is whole and throws on any failure, so it is for workers only.</summary>
    public static ServerWebResponse CreateWebRequestSync(
        string tag,
        string url,
        string method,
        Action<float>? progressCallBack = null
    )
    {
        var reply = Runtime.Current.Web.Fetch(new WebCall(url, method) { Timeout = mFetchTimeout }, progressCallBack);
        return new()
        {
            Content = reply.Text,
            ContentLength = reply.ContentLength ?? reply.Bytes.Length,
            // A document that the server does not date counts as changed just now.
            LastModified = reply.LastModified ?? Clock.UtcNow,
        };
    }
}
