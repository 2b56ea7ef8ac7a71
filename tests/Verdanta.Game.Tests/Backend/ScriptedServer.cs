/*
 * Plays the backend inside the test process by serving as the game's HTTP transport. StartGame
 * gives the game the same secret that SendAsync checks requests with and Signed seals replies
 * with, so both directions verify. A test sets Reply or IsSilent before letting the game run, then
 * reads Requests.
 */
using System.Net;
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Backend;

/// <summary>A backend that checks each request's signature, records its data and gives the reply it is told to.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public const string Secret = "test secret";

    public List<JObject> Requests { get; } = [];
    public (HttpStatusCode Status, string Body) Reply { get; set; } = Signed("{}");

    /// <summary>While set, requests get no answer at all.</summary>
    public bool IsSilent { get; set; }

    public static (HttpStatusCode, string) Signed(string data) =>
        (HttpStatusCode.OK, System.Text.Encoding.UTF8.GetString(Envelope.ForReply(Secret, data).ToUtf8()));

    public TestGame StartGame() =>
        new(new() { Transport = this }, new() { Server = new(ServerAddress.Placeholder, Secret) });

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        // The delay ends only through cancellation, which throws, so a silent request is neither
        // answered nor recorded.
        if (IsSilent)
            await Task.Delay(Timeout.Infinite, cancellationToken);
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        // A request that does not parse or is wrongly signed gets 403 and stays out of Requests,
        // so a test counting requests sees only valid ones.
        if (!Envelope.TryParse(body, out var envelope) || !envelope.IsSignedRequest(Secret))
            return new(HttpStatusCode.Forbidden);
        Requests.Add(JObject.Parse(envelope.Data));
        return new(Reply.Status) { Content = new StringContent(Reply.Body) };
    }
}
