using System.Collections.Concurrent;

namespace Verdanta.Journeys;

/// <summary>A request as a journey sees it.</summary>
public sealed record SentRequest(string Method, string Url, string Body)
{
    /// <summary>Looks in the body too, because most endpoints share one address and are named there.</summary>
    public bool Mentions(string text) => Url.Contains(text) || Body.Contains(text);
}

/// <summary>The wire between one player and the server, on which a journey can watch, hold and answer requests.</summary>
public sealed class Network(HttpMessageHandler server) : DelegatingHandler(server)
{
    private readonly ConcurrentQueue<SentRequest> mSent = [];
    private readonly ConcurrentQueue<Action> mHeld = [];
    private string? mHolding;

    public IReadOnlyCollection<SentRequest> Sent => mSent;

    /// <summary>The last request on which the real server threw.</summary>
    public SentRequest? BrokeTheServer { get; private set; }

    /// <summary>Answers in the server's place, unless it returns null. Throw <see cref="HttpRequestException"/> for a dead line.</summary>
    public Func<SentRequest, HttpResponseMessage?>? Intercept { get; set; }

    /// <summary>Keeps the requests that mention a text (by default all) waiting, while time goes on.</summary>
    public void Hold(string mentioning = "") => mHolding = mentioning;

    public void Release()
    {
        mHolding = null;
        while (mHeld.TryDequeue(out var release))
            release();
    }

    internal void ForgetSent() => mSent.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var body = request.Content is { } content ? await content.ReadAsStringAsync(cancellation) : "";
        var sent = new SentRequest(request.Method.Method, request.RequestUri!.AbsoluteUri, body);
        mSent.Enqueue(sent);
        if (mHolding is { } text && sent.Mentions(text))
            await WaitForRelease(cancellation);
        if (Intercept?.Invoke(sent) is { } intercepted)
            return intercepted;
        var response = await base.SendAsync(request, cancellation);
        if (response.StatusCode == System.Net.HttpStatusCode.InternalServerError)
            BrokeTheServer = sent;
        return response;
    }

    // The hold ends on the thread that ends the wait, so the game never looks settled in between.
    private async Task WaitForRelease(CancellationToken cancellation)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var hold = new R3.SingleAssignmentDisposable();
        using var timeout = cancellation.Register(End);
        mHeld.Enqueue(End);
        hold.Disposable = Runtime.Current.HoldWork();
        await released.Task;
        cancellation.ThrowIfCancellationRequested();

        void End()
        {
            hold.Dispose();
            released.TrySetResult();
        }
    }
}
