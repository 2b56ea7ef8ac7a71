using System.Data.Common;
using Microsoft.Extensions.Logging;

namespace Verdanta.Server;

/// <summary>The whole server as a function from request to response, whatever carries the two.</summary>
internal sealed class Backend(Database database, string contentFolder, string secret, TimeProvider time, ILogger log)
{
    private readonly Endpoints mEndpoints = new(database, new ContentFolder(contentFolder), secret, time);
    private readonly StaticHost mStaticHost = new(database, new ContentFolder(contentFolder), time);

    public async Task<Response> HandleAsync(Request request)
    {
        try
        {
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
        catch (DbException error) when (database.IsConflict(error))
        {
            log.LogWarning(error, "A request kept colliding with others over the same rows");
            return new Refusal(409, "The request collided with another one; send it again").ToResponse();
        }
        catch (DbException error)
        {
            log.LogError(error, "The database failed a request");
            return new Refusal(503, "The server has no connection to its database").ToResponse();
        }
        catch (Exception error)
        {
            log.LogError(error, "A request failed");
            return new Refusal(500, "Internal Error").ToResponse();
        }
    }
}
