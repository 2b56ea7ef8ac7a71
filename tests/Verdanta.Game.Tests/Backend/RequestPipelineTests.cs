/*
 * Follows backend calls through to their failure callback and checks how the resulting errors are
 * classified and worded. Resume issues a call and returns the list its errors go to, which may
 * still be empty; the test then settles the game or plays time forward before reading it.
 */
using System.Net;

namespace Verdanta.Tests.Backend;

public sealed class RequestPipelineTests
{
    private readonly ScriptedServer mServer = new();

    /// <summary>
    /// A refusal with a JSON body supplies its own code and message, while a plain-text one becomes
    /// the message with code 0. Status 200 is no guarantee of success: a body that is no envelope,
    /// or one whose signature does not match, still fails, but as ServerHandled.
    /// </summary>
    [Theory]
    [InlineData(
        409,
        """{"errorCode":7,"statusCode":1,"errorMessage":"taken"}""",
        7,
        "taken",
        ServerErrorType.ServerCrashed
    )]
    [InlineData(502, "Bad gateway", 0, "Bad gateway", ServerErrorType.ServerCrashed)]
    [InlineData(200, "[]", 0, " -- []", ServerErrorType.ServerHandled)]
    [InlineData(
        200,
        """{"data":"{}","secure":"forged"}""",
        0,
        "Failed to Verify s:forged",
        ServerErrorType.ServerHandled
    )]
    public void EveryKindOfBadReplyReachesTheFailureCallback(
        int status,
        string body,
        int code,
        string message,
        ServerErrorType type
    )
    {
        mServer.Reply = ((HttpStatusCode)status, body);
        using var game = mServer.StartGame();
        var errors = Resume(game);

        game.Settle();

        var error = Assert.Single(errors);
        Assert.Equal((status, code, type), (error.ResponseStatusCode, error.ErrorCode, error.ErrorType));
        Assert.StartsWith(message, error.ErrorMessage);
    }

    /// <summary>
    /// Status and message count together: "That nickname is taken" has its own wording with 409 but
    /// gets the caller's fallback with 0.
    /// </summary>
    [Theory]
    [InlineData(409, "That nickname is taken", "[#Leaderboard.Refusals.Taken]")]
    [InlineData(400, "A nickname is needed", "[#Tournament.EmptyNickname]")]
    [InlineData(403, "You are not allowed to enter tournaments", "[#Leaderboard.Refusals.Barred]")]
    [InlineData(400, "The field eventID is malformed", "[#Other]")]
    [InlineData(0, "That nickname is taken", "[#Other]")]
    [InlineData(0, "Internal Error", "[#Other]")]
    public void OnlyTheRefusalsThatAPlayerCanActOnAreToldInTheirOwnWords(int status, string message, string text) =>
        Assert.Equal(
            text,
            new ServerError { ResponseStatusCode = status, ErrorMessage = message }.PlayerText("[#Other]")
        );

    [Fact]
    public void OfflineACallFailsAtOnceAndASilentServerAfterFifteenSeconds()
    {
        // Nothing is settled or played between the call and the assertion, so the error must be
        // reported before Call returns.
        using (var offline = new TestGame())
            Assert.Equal(ServerErrorType.NotReachable, Assert.Single(Resume(offline)).ErrorType);

        mServer.IsSilent = true;
        using var game = mServer.StartGame();
        var errors = Resume(game);
        // The two steps straddle the limit: 14.9 seconds is too early, and 0.2 more makes 15.1.
        game.Play(14.9);
        Assert.Empty(errors);
        game.Play(0.2);
        Assert.Equal("Internal Error", Assert.Single(errors).ErrorMessage);
    }

    /// <summary>
    /// Returns the same list the callback adds to, so errors that arrive later show up in it
    /// without another call.
    /// </summary>
    private static List<ServerError> Resume(TestGame game)
    {
        List<ServerError> errors = [];
        game.Get<ServerManager>().Create<SessionResume, SessionResumeResponse>().Call(null, errors.Add);
        return errors;
    }
}
