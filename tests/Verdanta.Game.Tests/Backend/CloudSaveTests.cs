/*
 * Checks when farm saves go to the backend and how a conflict between the local save and another
 * one is settled. Each test acts on a game wired to a ScriptedServer, lets it settle, then counts
 * or reads the requests the server recorded. RaiseConflict brings the game into the conflicting
 * state and leaves one request on record, so later counts and indexes start from that one.
 */
namespace Verdanta.Tests.Backend;

public sealed class CloudSaveTests : IDisposable
{
    private readonly ScriptedServer mServer = new();
    private readonly TestGame mGame;

    public CloudSaveTests() => mGame = mServer.StartGame();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TwoEventsInAFrameSendOneSave()
    {
        // Both changes happen before the game is settled, so they must be merged into a single
        // request carrying the save as it is stored locally.
        mGame.Player.AddGems(1);
        mGame.Player.AddMetacurrency(2);
        mGame.Settle();

        var request = Assert.Single(mServer.Requests);
        Assert.Equal(
            ["endpoint", "gameData", "playerID", "deviceID", "deviceName", "saveID"],
            request.Properties().Select(entry => entry.Name)
        );
        Assert.Equal((mGame.StoredSave, ""), ((string?)request["gameData"], (string?)request["playerID"]));
    }

    [Fact]
    public void AConflictHoldsCloudSavesBackUntilItIsResolved()
    {
        // The backslashes are meant literally: RaiseConflict splices this text into a JSON string,
        // where \"season\" decodes to "season".
        var other = RaiseConflict("""{\"season\":4,\"plots\":[{}]}""");
        mGame.Player.AddGems(1);
        mGame.Settle();
        // The one request is the save that raised the conflict; the gem added since has sent
        // nothing.
        Assert.Single(mServer.Requests);

        mGame.Runtime.Scenes.Register("Prestige", () => new Node());
        mGame.Saves.ResolveConflict(StateSaveAction.ForceLoad(other));
        mGame.Settle();

        // Index 0 is the save that met the conflict, so index 1 is the resolution, which names the
        // chosen state by its hash.
        Assert.Equal(
            ("load", "h1"),
            ((string?)mServer.Requests[1]["action"], (string?)mServer.Requests[1]["actionData"])
        );
        Assert.False(mGame.Saves.HasConflict);
        Assert.Equal(other.GameData, Assert.IsType<PrestigeScene.LoadBucket>(PrestigeScene.BucketData).GameData);
    }

    [Fact]
    public void AForcedLoadOfAnUnreadableFarmFailsWithoutBeingSent()
    {
        // Without quotes the text passes through the surrounding JSON string unharmed, so the
        // conflict is raised normally and only the farm inside fails to parse.
        var other = RaiseConflict("{torn");
        var outcome = "";

        mGame.Saves.ResolveConflict(
            StateSaveAction.ForceLoad(other),
            () => outcome = "loaded",
            _ => outcome = "failed"
        );
        mGame.Settle();

        Assert.Equal("failed", outcome);
        Assert.Single(mServer.Requests);
        Assert.True(mGame.Saves.HasConflict);
    }

    [Fact]
    public void TheLocalSummaryIsStampedInUniversalTime()
    {
        var device = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        // Nine hours from UTC, so a stamp taken from local time would miss the expected value by
        // 32,400 seconds.
        device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));
        using var game = new TestGame(new() { DeviceTime = device });

        var summary = game.Json.Create<ConflictingStateDefaultLocationStats>(stats =>
            stats.InitializeForLocation(game.State)
        );

        Assert.Equal(device.GetUtcNow().ToUnixTimeSeconds(), summary.LastSeen);
        Assert.Equal(game.State.Plots.Count, summary.StrainStatus[BusinessTreeTypes.Common]);
    }

    /// <summary>
    /// Scripts a conflict, triggers a save to receive it, and then restores the plain reply so that
    /// later requests do not report the conflict again. The game must settle before the reply is
    /// restored, because the server reads its reply when it answers.
    /// </summary>
    private ConflictingState RaiseConflict(string gameData)
    {
        mServer.Reply = ScriptedServer.Signed(
            $$"""{"conflict":true,"others":[{"hash":"h1","gameData":"{{gameData}}"}]}"""
        );
        mGame.Saves.OnEvent(SaveMajorEvents.LocationOpened);
        mGame.Settle();
        mServer.Reply = ScriptedServer.Signed("{}");
        return Assert.Single(mGame.Saves.Conflict.CurrentValue!.OtherStates);
    }
}
