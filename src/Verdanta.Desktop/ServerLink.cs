/*
 * Carries the game's HTTP requests to either a shared server or one running inside this process.
 * ToShared checks the options and throws a LaunchException for unusable ones, while ToEmbedded
 * starts a server and returns null if it cannot listen. Both pair the address and secret that the
 * game is given with the address really used, and SendAsync rewrites each request from the one to
 * the other.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Verdanta.Platform;
using Verdanta.Protocol;
using Verdanta.Server;

namespace Verdanta.Desktop;

/// <summary>The way to the chosen server. Requests and links under the made-up address go to where it really listens.</summary>
public sealed class ServerLink : DelegatingHandler
{
    private readonly Uri mRealAddress;
    /// <summary>
    /// Set only for the built-in server, which this handler owns and stops on disposal.
    /// </summary>
    private readonly EmbeddedServer? mEmbedded;

    private ServerLink(ServerAccess access, Uri realAddress, EmbeddedServer? embedded)
        : base(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseProxy = false }) =>
        (Access, mRealAddress, mEmbedded) = (access, realAddress, embedded);

    public ServerAccess Access { get; }

    /// <summary>The shared server that the options name, if any. Touches nothing.</summary>
    public static ServerLink? ToShared(LaunchOptions options)
    {
        if (options.Server is not { } url)
            return null;
        if (options.Offline)
            throw new LaunchException("Choose either --server or --offline.");
        // TryCreate also accepts other absolute addresses, such as file paths, so the scheme is
        // checked too.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new LaunchException($"--server needs an http or https address, not \"{url}\".");
        // An empty variable is refused just like a missing one.
        if (Environment.GetEnvironmentVariable(ServerAddress.SecretVariable) is not { Length: > 0 } secret)
            throw new LaunchException($"--server needs the server's secret in {ServerAddress.SecretVariable}.");
        // Uri ends a bare host with a slash, which is trimmed from the address given to the game.
        return new(new(address.AbsoluteUri.TrimEnd('/'), secret), address, null);
    }

    /// <summary>Null where the server cannot listen: the game is then played offline.</summary>
    public static ServerLink? ToEmbedded(string dataFolder, ConsoleLogger logger)
    {
        var server = new EmbeddedServer(dataFolder, ContentFolder.Shipped.Root, TimeProvider.System, logger);
        try
        {
            // The game sees only the placeholder, while Listen supplies the address for
            // mRealAddress.
            return new(new(ServerAddress.Placeholder, server.Secret), server.Listen(), server);
        }
        catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
        {
            logger.LogWarning("The built-in server cannot start, so the game is offline: {Reason}", error.Message);
            // No ServerLink exists yet to own the server, so it is disposed here.
            server.Dispose();
            return null;
        }
    }

    public Uri Resolve(Uri url) => new(ServerAddress.Resolve(url.AbsoluteUri, mRealAddress));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        // Rewritten before the base handler sends it, so callers can go on using the address in
        // Access.
        request.RequestUri = Resolve(request.RequestUri!);
        return base.SendAsync(request, cancellation);
    }

    protected override void Dispose(bool disposing)
    {
        // The client's connections close before the server they lead to.
        base.Dispose(disposing);
        mEmbedded?.Dispose();
    }
}
