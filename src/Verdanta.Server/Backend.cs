/*
 * Routes each request by its method, POST to the signed endpoints and GET or HEAD to the static
 * host, and turns what they throw into a response. Both sides are built once in the constructor
 * over the same database, content folder, configuration and clock. Refusals carry their own
 * status, while other exceptions are logged and answered with a general message that leaves out
 * the details.
 */
using System.Data.Common;
using Microsoft.Extensions.Logging;

namespace Verdanta.Server;

/// <summary>The whole server as a function from request to response, whatever carries the two.</summary>
internal sealed class Backend
{
    private readonly Database mDatabase;
    private readonly ContentFolder mContent;
    private readonly Endpoints mEndpoints;
    private readonly StaticHost mStaticHost;
    private readonly ILogger mLog;

    public Backend(Database database, string contentFolder, string secret, TimeProvider time, ILogger log)
    {
        (mDatabase, mLog) = (database, log);
        mContent = new ContentFolder(contentFolder, log);
        var configuration = new ConfigurationDocument(database, mContent, time);
        mEndpoints = new Endpoints(database, mContent, configuration, secret, time);
        mStaticHost = new StaticHost(database, mContent, configuration, time);
    }

    /// <summary>Reads the files that requests would read later, so that a broken one is reported at once.</summary>
    public void CheckContent() => mContent.Check();

    public async Task<Response> HandleAsync(Request request)
    {
        try
        {
            // The awaits stay inside the try: handing back the tasks unawaited would let their
            // failures slip past the catches below.
            return request.Method switch
            {
                "POST" => await mEndpoints.CallAsync(request),
                "GET" or "HEAD" => await mStaticHost.ServeAsync(request),
                _ => throw new Refusal(405, "Only GET, HEAD and POST are served"),
            };
        }
        catch (Refusal refusal)
        {
            return refusal.ToResponse();
        }
        catch (DbException error) when (mDatabase.IsConflict(error))
        {
            // Only errors that the database counts as conflicts get here. This catch has to
            // precede the general one for DbException, which would take them too.
            mLog.LogWarning(error, "A request kept colliding with others over the same rows");
            return new Refusal(409, "The request collided with another one; send it again").ToResponse();
        }
        catch (DbException error)
        {
            mLog.LogError(error, "The database failed a request");
            return new Refusal(503, "The server has no connection to its database").ToResponse();
        }
        catch (Exception error)
        {
            mLog.LogError(error, "A request failed");
            return new Refusal(500, "Internal Error").ToResponse();
        }
    }
}
