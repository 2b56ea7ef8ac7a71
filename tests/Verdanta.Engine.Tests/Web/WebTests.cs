/*
 * Runs a game's web client against an in-memory message handler, so that no request leaves the
 * process. GameWith hands a function to the Runtime as its Transport, and Server calls it to
 * answer each request. One test follows a transfer that Start leaves pending until the game
 * settles; the other uses Fetch, which gives its result or throws within the call.
 */
using System.Net;

namespace Verdanta.Engine.Tests;

public sealed class WebTests
{
    private const string Url = "http://farm.invalid/api";

    [Fact]
    public void ARefusalArrivesBetweenFramesWithItsStatusLineAndBody()
    {
        // The handler echoes the method, content type and body it received, so the reply's text
        // proves what was sent as well as what came back.
        using var game = GameWith(request =>
            new(HttpStatusCode.NotFound)
            {
                Content = new StringContent(
                    $"{request.Method} {request.Content!.Headers.ContentType} {request.Content.ReadAsStringAsync().Result}"
                ),
            }
        );

        var transfer = game.Web.Start(
            new(Url, "POST")
            {
                Body = "hello"u8.ToArray(),
                Headers = new Dictionary<string, string> { ["Content-Type"] = "text/plain" },
            }
        );
        // Server answers with an already completed task, yet the transfer must still be pending
        // here: its result may arrive only while the game is being settled.
        Assert.False(transfer.IsDone || game.IsSettled);
        game.Settle(TimeSpan.FromMinutes(1));

        var reply = transfer.Reply!;
        Assert.Equal(
            ("404 Not Found", "HTTP/1.1 404 Not Found", "POST text/plain hello"),
            (reply.Error, reply.Headers["status"], reply.Text)
        );
    }

    [Fact]
    public void AFetchGivesTheDateAndThrowsOnEveryKindOfFailure()
    {
        var date = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // The query picks the outcome: "?down" throws inside the transport, "?broken" answers 500,
        // and anything else succeeds with a dated, empty body.
        using var game = GameWith(request =>
            request.RequestUri!.Query switch
            {
                "?down" => throw new HttpRequestException("Connection refused"),
                "?broken" => new(HttpStatusCode.InternalServerError),
                _ => new() { Content = new StringContent("") { Headers = { LastModified = date } } },
            }
        );

        Assert.Equal(date, game.Web.Fetch(new(Url, "HEAD")).LastModified);
        foreach (var url in new[] { $"{Url}?down", $"{Url}?broken", "no address", "" })
            Assert.Throws<HttpRequestException>(() => game.Web.Fetch(new(url)));
        // Comes last because the switch stays off for this game. The same address answered above,
        // so the failure now can only come from reachability.
        game.Web.IsReachable = false;
        Assert.Throws<HttpRequestException>(() => game.Web.Fetch(new(Url)));
    }

    private static Runtime GameWith(Func<HttpRequestMessage, HttpResponseMessage> answer) =>
        new(new() { Transport = new Server(answer) });

    private sealed class Server(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        ) => Task.FromResult(answer(request));
    }
}
