/*
 * Runs headless games against an embedded server in a temporary folder, to check that what the
 * game sends and what the server answers fit together. The first game obtains a player id and
 * saves a farm; the second saves another under that id, must be shown the first with its figures,
 * and then overrides it. Settle drives each game by hand until its pending work is done.
 */
using Verdanta.Backend;
using Verdanta.Boot;
using Verdanta.Engine;
using Verdanta.Server;

namespace Verdanta.Journeys;

/// <summary>The game's own requests against the real server, with no scene between them.</summary>
public sealed class CloudSaveContractTests : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("verdanta-");
    private readonly EmbeddedServer mServer;

    public CloudSaveContractTests() => mServer = new(mFolder.FullName, ContentFolder.Shipped.Root, TimeProvider.System);

    public void Dispose()
    {
        // The server goes first, because it works with files in the folder that is deleted next.
        mServer.Dispose();
        mFolder.Delete(recursive: true);
    }

    [Fact]
    public void ASecondFarmOfAPlayerMeetsTheFirstAndItsSummary()
    {
        string? playerID = null;
        using (var first = Start())
        {
            // The server hands out the id, which both games then use.
            first
                .Get<ServerManager>()
                .Create<Greeting, Welcome>()
                .AddToRequest("version", "1.0.0")
                .Call((_, welcome) => playerID = welcome.PlayerID, null);
            Settle(first);
            first.Player.SetPlayerID(playerID);
            first.Plant(0, automated: true);
            first.Player.AddMoney(1e40);
            first.Player.AddGems(77);
            Settle(first);
            Assert.False(first.Saves.HasConflict);
        }

        using var second = Start();
        second.Player.SetPlayerID(playerID);
        second.Player.AddGems(1);
        Settle(second);

        var other = Assert.Single(second.Saves.Conflict.CurrentValue!.OtherStates);
        // The amounts have passed through the server's summary: 1e40 must come back at full size,
        // though it is far beyond any integer type.
        Assert.Equal(("77", "1E+40"), (other.Stats.Gems.ToString(), other.Stats.Coins.ToString()));
        Assert.True(second.Json.Deserialize<PlayerState>(other.GameData)!.Plots[0].AutoProduce);

        second.Saves.ResolveConflict(StateSaveAction.ForceSave());
        Settle(second);
        Assert.False(second.Saves.HasConflict);
    }

    private static void Settle(HeadlessGame game)
    {
        // Steps at least once, so that work just asked for can begin, and once more after the game
        // has settled.
        do game.Runtime.Step(0);
        while (!game.Runtime.IsSettled);
        game.Runtime.Step(0);
    }

    /// <summary>
    /// Requests go straight to the server's handler, so the address is only a placeholder, but the
    /// secret must be the server's own.
    /// </summary>
    private HeadlessGame Start() =>
        new(
            new() { Transport = mServer.CreateHandler() },
            new() { Server = new(ServerAddress.Placeholder, mServer.Secret) }
        );

    private sealed class Greeting : BaseClientEndpointRequest<Greeting, Welcome>
    {
        public override string Url => "players/session/start";
    }

    private sealed class Welcome : BaseClientEndpointResponse<Greeting, Welcome>
    {
        [JsonProperty("playerID")]
        public string? PlayerID { get; set; }
    }
}
