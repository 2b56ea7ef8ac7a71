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
    public bool IsNicknameTaken => ErrorMessage?.Contains("taken", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>The error of a request that was not even sent.</summary>
    public static ServerError Internal() => new() { ErrorMessage = InternalMessage };
}
