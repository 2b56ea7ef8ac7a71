using System.Net;

namespace Verdanta.Server.Hosting;

/// <summary>Carries the requests of an <see cref="HttpClient"/> straight to the backend.</summary>
internal sealed class InProcessHandler(Backend backend) : HttpMessageHandler
{
    protected override HttpResponseMessage Send(HttpRequestMessage message, CancellationToken cancellation) =>
        SendAsync(message, cancellation).GetAwaiter().GetResult();

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage message,
        CancellationToken cancellation
    )
    {
        var url = message.RequestUri!;
        var body = message.Content is { } content ? await content.ReadAsStreamAsync(cancellation) : Stream.Null;
        var request = new Request(message.Method.Method, Uri.UnescapeDataString(url.AbsolutePath), url.Query, body)
        {
            AcceptLanguage = message.Headers.AcceptLanguage.ToString(),
        };
        // The server stands apart from its caller, as it does behind a socket. Otherwise what the caller keeps in its
        // execution context reaches the server, and stays alive in the timers that the server's libraries start.
        Task<Response> handling;
        using (ExecutionContext.SuppressFlow())
            handling = Task.Run(() => backend.HandleAsync(request), CancellationToken.None);
        var response = await handling;

        var reply = new HttpResponseMessage((HttpStatusCode)response.Status)
        {
            RequestMessage = message,
            Content = new StreamContent(message.Method == HttpMethod.Head ? Stream.Null : response.OpenBody()),
        };
        foreach (var (name, value) in response.ContentHeaders())
            reply.Content.Headers.Add(name, value);
        return reply;
    }
}
