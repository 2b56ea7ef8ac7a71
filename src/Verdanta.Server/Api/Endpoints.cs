/*
 * Takes a POST from its raw body to a signed reply. CallAsync checks the envelope's shape and
 * signature before it parses the data inside, finds a handler in a static table by path, and runs
 * it with a Call that bundles the fields, the shared services and the time. A request it turns
 * down ends in a Refusal, which Backend turns into a plain JSON reply outside any envelope.
 */
namespace Verdanta.Server.Api;

/// <summary>Opens a signed request, hands it to its endpoint and signs the reply.</summary>
internal sealed class Endpoints(
    Database database,
    ContentFolder content,
    ConfigurationDocument configuration,
    string secret,
    TimeProvider time
)
{
    /// <summary>A request posted here names its endpoint in its data.</summary>
    private const string CommonPath = "api";

    /// <summary>
    /// Keys have no leading slash, because CallAsync trims it from the path, and they match case
    /// exactly.
    /// </summary>
    private static readonly Dictionary<string, Func<Call, Task<object>>> ByPath = new()
    {
        ["players/session/start"] = Sessions.StartAsync,
        ["players/session/resume"] = Sessions.ResumeAsync,
        ["players/gift/get"] = Sessions.GetGiftAsync,
        ["players/nickname/get"] = Nicknames.SuggestAsync,
        ["players/data/notifsSaveToken"] = Contacts.SavePushTokenAsync,
        ["players/data/saveFacebookToken"] = Contacts.SaveFacebookTokenAsync,
        ["players/newsletter/assign"] = Contacts.AssignNewsletterAsync,
        ["players/state/save"] = CloudSaves.SaveAsync,
        ["players/tournament/join"] = Tournaments.JoinAsync,
        ["players/tournament/score"] = Tournaments.ScoreAsync,
        ["players/tournament/leaderboard"] = Tournaments.LeaderboardAsync,
        ["players/event/join"] = Events.JoinAsync,
        ["players/event/score"] = Events.ScoreAsync,
        ["players/event/leaderboard2"] = EventBoard.ReadAsync,
        ["players/friends/leaderboard"] = Friends.LeaderboardAsync,
        ["players/friends/sendGift"] = Friends.SendGiftAsync,
        ["players/codes/claim"] = Codes.ClaimAsync,
        ["players/albums/claim"] = Albums.ClaimAsync,
    };

    public async Task<Response> CallAsync(Request request)
    {
        if (!Envelope.TryParse(await request.ReadBodyAsync(), out var envelope))
            throw Refusal.BadRequest("The body is not a signed envelope");
        if (!envelope.IsSignedRequest(secret))
            throw new Refusal(403, "The signature is wrong");

        var fields = Fields.Parse(envelope.Data);
        var path = request.Path.TrimStart('/');
        // A post to /api whose endpoint field is players/codes/claim reaches the same handler as a
        // post to /players/codes/claim.
        if (!ByPath.TryGetValue(path == CommonPath ? fields.Id("endpoint") : path, out var endpoint))
            throw Refusal.NotFound("There is no such endpoint");

        // The clock is read once here, so checks against the call's time agree with each other.
        var reply = await endpoint(new Call(fields, database, content, configuration, time.GetUtcNow()));
        return Response.Of(Response.JsonType, Envelope.ForReply(secret, Json.Write(reply)).ToUtf8());
    }
}
