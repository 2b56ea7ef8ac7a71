/*
 * Wraps one web transfer, started by the constructor, in properties that its owner reads until
 * isDone or isTimeout turns true. Nothing here waits or calls back, and a timeout only shows in
 * isTimeout, so the poller must act on it. Without a transfer, Request is null, which reads as
 * done, unsuccessful and status 0.
 */
using System.Net;
using System.Text;

namespace Verdanta.Backend;

public enum HttpMethod
{
    GET,
    POST,
}

/// <summary>One request, to be polled each frame. Made while offline, it is done at once and has no reply.</summary>
public sealed class HttpClient
{
    /// <summary>
    /// Set before the constructor's body runs, so the time spent starting the transfer counts
    /// towards the timeout.
    /// </summary>
    private readonly double startTime = Clock.RealTime;
    private readonly float timeout;

    public HttpClient(
        string url,
        HttpMethod method,
        Dictionary<string, string>? data,
        Dictionary<string, string>? headers,
        float timeout
    )
    {
        this.timeout = timeout;
        if (!Runtime.Current.Web.IsReachable)
            return;
        // The same data travels in the query for GET and as a JSON body for POST.
        Request = method switch
        {
            HttpMethod.GET => Runtime.Current.Web.Start(new WebCall(FormatUrl(url, data)) { Headers = headers }),
            HttpMethod.POST => Post(url, JsonConvert.SerializeObject(data), headers),
            _ => null,
        };
    }

    public HttpClient(string url, string data, Dictionary<string, string>? headers)
    {
        timeout = 300;
        Request = Post(url, data, headers);
    }

    public WebTransfer? Request { get; }
    public float Timeout => timeout;

    public bool isDone => Request is null || Request.IsDone;
    /// <summary>
    /// Meaningful only after isDone: while there is no reply there is no error either, so a running
    /// transfer passes this test.
    /// </summary>
    public bool isSuccess => Request is not null && string.IsNullOrEmpty(error);
    public bool isTimeout => Clock.RealTime - startTime > timeout;
    public string? text => Request?.Reply?.Text;
    public string? error => Request?.Reply?.Error;
    public string? Content => text is { Length: > 0 } reply ? reply : error;

    /// <summary>0 until a server has answered.</summary>
    public int StatusCode => Request?.Reply?.StatusCode ?? 0;

    /// <summary>
    /// Keys and values are escaped: "list?a=1" with q = "x y" gives "list?a=1&amp;q=x+y".
    /// </summary>
    public static string FormatUrl(string url, Dictionary<string, string>? data) =>
        data is null or { Count: 0 }
            ? url
            : WithQuery(
                url,
                string.Join(
                    '&',
                    data.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}")
                )
            );

    internal static string WithQuery(string url, string query) => $"{url}{(url.Contains('?') ? '&' : '?')}{query}";

    private static WebTransfer Post(string url, string body, Dictionary<string, string>? headers) =>
        Runtime.Current.Web.Start(new WebCall(url, "POST") { Body = Encoding.UTF8.GetBytes(body), Headers = headers });
}
