/*
 * Runs HTTP calls over one client built on the host's transport. Start sends in the background and
 * hands back a transfer to poll, while Fetch blocks and throws on failure; both go through Send.
 * Send builds the request, reads the body in chunks and packs a WebReply, in which refusals,
 * timeouts and the expected network errors appear as Error, not as exceptions.
 */
namespace Verdanta.Engine;

/// <summary>A game's way to its server, over whatever transport the host gave it.</summary>
public sealed class Web
{
    private const int ChunkSize = 16 * 1024;
    private const int LargestBody = 64 * 1024 * 1024;

    private readonly Runtime mRuntime;
    private readonly HttpClient? mClient;

    internal Web(Runtime runtime, HttpMessageHandler? transport)
    {
        mRuntime = runtime;
        // The client's own timeout is off because Send applies the one that each call carries.
        // Disposing the client would leave the host's transport open.
        mClient = transport is null
            ? null
            : new(transport, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Whether the host gave the game a way to a server at all. Without one, the player chose to play alone.</summary>
    public bool HasServer => mClient is not null;

    /// <summary>Whether the chosen server can be reached. The host decides; without a transport it never can.</summary>
    public bool IsReachable
    {
        // Reads false without a client, whatever was set. Send checks this first, which is why it
        // may then use the client without a null check.
        get => field && mClient is not null;
        set;
    } = true;

    public WebTransfer Get(string url) => Start(new WebCall(url));

    public WebTransfer Start(WebCall call)
    {
        var transfer = new WebTransfer();
        mRuntime.RunInBackground(async () =>
        {
            // Progress is set directly as chunks arrive, but the reply goes through Post, so the
            // transfer turns done only when the runtime runs that action.
            var reply = await Send(call, progress => transfer.Progress = progress);
            mRuntime.Post(() => transfer.Reply = reply);
        });
        return transfer;
    }

    /// <summary>Blocks until the reply is whole, so it is for workers only.</summary>
    /// <exception cref="HttpRequestException">The call failed, timed out or was refused.</exception>
    public WebReply Fetch(WebCall call, Action<float>? progress = null)
    {
        // The awaits inside Send do not resume on the caller's context; if they did, blocking a
        // thread that owns one could deadlock here.
        var reply = Send(call, progress).GetAwaiter().GetResult();
        return reply.Error is null ? reply : throw new HttpRequestException(reply.Error);
    }

    private async Task<WebReply> Send(WebCall call, Action<float>? progress)
    {
        if (!IsReachable)
            return new() { Error = "The server cannot be reached." };
        // One limit covers both the headers and the body. The linked source below also ends the
        // call when the runtime stops.
        using var timeout = new CancellationTokenSource(call.Timeout, mRuntime.Time.Device);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, mRuntime.Stopping);
        try
        {
            // Built inside the try, so that a malformed address, which throws a FormatException,
            // comes back as an error reply.
            using var request = RequestOf(call);
            // Returns once the headers are in, leaving the body unbuffered for ReadBody to measure
            // and limit as it arrives.
            using var response = await mClient!
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token)
                .ConfigureAwait(false);
            return ReplyOf(response, await ReadBody(response.Content, progress, stop.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            return new() { Error = "The request timed out." };
        }
        catch (Exception error)
            when (error
                    is HttpRequestException
                        or IOException
                        or InvalidDataException
                        or FormatException
                        or NotSupportedException
            )
        {
            return new() { Error = error.Message };
        }
    }

    private static HttpRequestMessage RequestOf(WebCall call)
    {
        var request = new HttpRequestMessage(HttpMethod.Parse(call.Method), new Uri(call.Url, UriKind.Absolute))
        {
            Content = call.Body is null ? null : new ByteArrayContent(call.Body),
        };
        foreach (var (name, value) in call.Headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // Request headers refuse names that belong to the content, such as Content-Type, so
            // those go to the body's headers. In a call without a body they are left out.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static async Task<byte[]> ReadBody(HttpContent content, Action<float>? progress, CancellationToken stop)
    {
        using var source = await content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, stop).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            // Counts the bytes received, so the limit holds even when no length was declared, and
            // at most one chunk beyond it is buffered.
            if (body.Length > LargestBody)
                throw new InvalidDataException("The reply is too large.");
            // Without a declared length, progress is not reported. With 65536 declared, 16384
            // bytes received report 0.25.
            if (content.Headers.ContentLength is > 0 and var length)
                progress?.Invoke((float)body.Length / length);
        }
        return body.ToArray();
    }

    private static WebReply ReplyOf(HttpResponseMessage response, byte[] body)
    {
        var status = $"{(int)response.StatusCode} {response.ReasonPhrase}";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        // Written last, so it replaces a header of the same name in any case.
        headers["STATUS"] = $"HTTP/{response.Version} {status}";
        return new()
        {
            Error = response.IsSuccessStatusCode ? null : status,
            StatusCode = (int)response.StatusCode,
            Headers = headers,
            LastModified = response.Content.Headers.LastModified?.UtcDateTime,
            ContentLength = response.Content.Headers.ContentLength,
            Bytes = body,
        };
    }
}
