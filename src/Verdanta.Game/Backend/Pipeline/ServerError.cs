namespace Verdanta.Backend;

public enum ServerErrorType
{
    NotReachable,
    ServerCrashed,
    ServerHandled,
}

/// <summary>Whatever went wrong with a request, from no connection to a refusal.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ServerError
{
    public const string InternalMessage = "Internal Error";

    [JsonProperty("statusCode")]
    public int ResponseStatusCode { get; set; }

    [JsonProperty("errorCode")]
    public int ErrorCode { get; set; }

    [JsonProperty("errorMessage")]
    public string ErrorMessage { get; set; } = "";

    public ServerErrorType ErrorType =>
        ResponseStatusCode switch
        {
            0 => ServerErrorType.NotReachable,
            200 => ServerErrorType.ServerHandled,
            _ => ServerErrorType.ServerCrashed,
        };

    /// <summary>A leaderboard refused the nickname because somebody else has it.</summary>
    public bool IsNicknameTaken => Says("taken");

    /// <summary>
    /// The text key that tells the player what went wrong. The server words its refusals for the people who run it, so
    /// the game says those that a player can act on in its own words, and anything else as <paramref name="otherwise"/>.
    /// </summary>
    public string PlayerText(string otherwise) =>
        ErrorType == ServerErrorType.NotReachable ? otherwise
        : IsNicknameTaken ? "[#Leaderboard.Refusals.Taken]"
        : Says("nickname is needed") ? "[#Tournament.EmptyNickname]"
        : Says("not allowed to enter") ? "[#Leaderboard.Refusals.Barred]"
        : otherwise;

    /// <summary>The error of a request that was not even sent.</summary>
    public static ServerError Internal() => new() { ErrorMessage = InternalMessage };

    private bool Says(string clue) => ErrorMessage?.Contains(clue, StringComparison.OrdinalIgnoreCase) == true;
}
