/*
 * Runs Kestrel on the given addresses and hands its requests to the backend. The constructor
 * blocks until the server has started, so a failure to bind surfaces there and Addresses is
 * complete afterwards. For each request Kestrel calls CreateContext, ProcessRequestAsync and
 * DisposeContext, until Dispose stops it.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Verdanta.Server.Hosting;

/// <summary>
/// Serves the backend over sockets. Kestrel runs without a web host, which inside the game would take over the
/// process's signals and read settings from its environment.
/// </summary>
internal sealed class Listener : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// How long Dispose lets running requests finish before Kestrel breaks them off.
    /// </summary>
    private static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(2);

    private readonly Backend mBackend;
    private readonly KestrelServer mKestrel;

    public Listener(Backend backend, IEnumerable<string> urls, ILoggerFactory logs)
    {
        mBackend = backend;
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), logs);
        mKestrel = new KestrelServer(
            Options.Create(new KestrelServerOptions { AddServerHeader = false }),
            sockets,
            logs
        );
        // Kestrel reads this collection when it starts, so the addresses must be in it before
        // then.
        var addresses = mKestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        foreach (var url in urls)
            addresses.Add(url);

        // Connections would otherwise inherit the caller's async-local state.
        using (ExecutionContext.SuppressFlow())
            Task.Run(() => mKestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        Addresses = [.. addresses.Select(address => new Uri(address))];
    }

    public IReadOnlyList<Uri> Addresses { get; }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var request = context.Request;
        var response = await mBackend.HandleAsync(
            new Request(request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "", request.Body)
            {
                AcceptLanguage = request.Headers.AcceptLanguage.ToString(),
            }
        );

        // Status and headers come before the body, because the first write sends them off.
        context.Response.StatusCode = response.Status;
        foreach (var (name, value) in response.ContentHeaders())
            context.Response.Headers[name] = value;
        // A HEAD reply keeps the Content-Length of the full body, which is never opened.
        if (HttpMethods.IsHead(request.Method))
            return;
        await using var body = response.OpenBody();
        await body.CopyToAsync(context.Response.Body, context.RequestAborted);
    }

    public void Dispose()
    {
        using var patience = new CancellationTokenSource(DrainTime);
        // Task.Run leaves the caller's synchronization context behind, so that blocking here can't
        // deadlock on it.
        Task.Run(() => mKestrel.StopAsync(patience.Token)).GetAwaiter().GetResult();
        mKestrel.Dispose();
    }
}
