/*
 * Builds the requests of one player on top of a TestClient. CallAsync adds the player's identity
 * to the fields of every request, and the other methods fill in an endpoint's fields with defaults
 * that match the event "fair" and the tournament "cup" of TestServer. The record is immutable, so
 * a test describes another device, farm or account by copying a player using "with".
 */
namespace Verdanta.Server.Tests;

/// <summary>One player's requests, with the fields that a game would fill in.</summary>
public sealed record TestPlayer(TestClient Client, string Id)
{
    /// <summary>
    /// Derived from the ID when the player is created. A copy made using "with" keeps the old
    /// value, so changing the ID alone leaves the save ID, device and nickname of the first player.
    /// </summary>
    public string SaveId { get; init; } = $"farm of {Id}";

    public string Device { get; init; } = $"device of {Id}";

    public string Nickname { get; init; } = Id;

    public string? FacebookId { get; init; }

    public string? GameCenterId { get; init; }

    /// <summary>
    /// The identity is written last and replaces fields of the same name. An account that isn't set
    /// is sent as an empty string, not left out.
    /// </summary>
    public Task<JsonNode> CallAsync(string endpoint, object? fields = null)
    {
        var data = TestClient.ToJson(fields);
        data["playerID"] = Id;
        data["facebookID"] = FacebookId ?? "";
        data["gameCenterID"] = GameCenterId ?? "";
        return Client.CallAsync(endpoint, data);
    }

    public Task<JsonNode> StartAsync(string version = "1.0.0") => CallAsync("session/start", new { version });

    /// <summary>
    /// An empty action is an ordinary save; "save" and "load" settle a conflict, the latter with
    /// the offered hash as actionData.
    /// </summary>
    public Task<JsonNode> SaveAsync(string gameData = "{}", string action = "", string actionData = "") =>
        CallAsync(
            "state/save",
            new
            {
                gameData,
                action,
                actionData,
                saveID = SaveId,
                deviceID = Device,
                deviceName = Device,
            }
        );

    public async Task<string> JoinTournamentAsync(string tierID = "small", string eventID = "cup") =>
        (string)
            (
                await CallAsync(
                    "tournament/join",
                    new
                    {
                        eventID,
                        tierID,
                        nickname = Nickname,
                    }
                )
            )["groupId"]!;

    public Task<JsonNode> AddPointsAsync(int points) => CallAsync("tournament/score", new { eventID = "cup", points });

    public Task<JsonNode> TournamentBoardAsync() => CallAsync("tournament/leaderboard", new { eventID = "cup" });

    public Task<JsonNode> JoinEventAsync() => CallAsync("event/join", new { eventID = "fair", nickname = Nickname });

    /// <summary>
    /// The score is text, unlike a tournament's points.
    /// </summary>
    public Task<JsonNode> PostScoreAsync(string score) =>
        CallAsync(
            "event/score",
            new
            {
                eventID = "fair",
                nickname = Nickname,
                score,
            }
        );

    public Task<JsonNode> EventBoardAsync() => CallAsync("event/leaderboard2", new { eventID = "fair" });

    /// <summary>
    /// The friends travel as a string that contains JSON, not as a nested array.
    /// </summary>
    public Task<JsonNode> FriendsAsync(string friends = "[]") => CallAsync("friends/leaderboard", new { friends });

    public Task<JsonNode> ClaimAsync(string code, string location = "Default") =>
        CallAsync("codes/claim", new { code, location });
}
