using System.Text;

namespace Verdanta.Server.Api;

/// <summary>
/// Turns a request down and undoes what it wrote. The game picks what to tell the player by words in the message
/// ("taken", "expired", "is only valid for", "not allowed", "invalid", "already", "connection"), so use those only for
/// what they mean there.
/// </summary>
public sealed class Refusal(int status, string message) : Exception(message)
{
    internal static Refusal BadRequest(string message) => new(400, message);

    internal static Refusal NotFound(string message) => new(404, message);

    internal Response ToResponse()
    {
        var body = new
        {
            errorCode = status,
            statusCode = status,
            errorMessage = Message,
        };
        return Response.Of(Response.JsonType, Encoding.UTF8.GetBytes(Json.Write(body)), status);
    }
}
