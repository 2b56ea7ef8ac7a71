/*
 * Checks when the server stores a farm, when it answers with a conflict instead, and what becomes
 * of the farm that loses. A save is tied to a player, a save ID, a device and optional accounts; a
 * mismatch returns the rival farms in "others" and stores nothing. The player then repeats the
 * request with the action "save" to keep the local farm, or "load" with the offered hash to take
 * the other. AssertSaved and OnlyOther check those two kinds of reply, and KeptAsync reads the
 * displaced farms through the operator.
 */
namespace Verdanta.Server.Tests;

public sealed class CloudSaveTests
{
    private const string OldFarm = """{"season":9}""";
    private const string NewFarm = """{"season":1}""";

    [Theory, OnBothDatabases]
    public async Task AFreshFarmReplacesAStoredOneOnlyByChoiceAndTheLoserIsKept(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        // Player and device stay the same, so the save ID alone causes the conflict.
        var fresh = ann with { SaveId = "fresh" };
        await ann.SaveAsync("{}");
        // Progress under the same save ID overwrites "{}" without keeping it, which is why the
        // last assertion finds a single kept farm.
        AssertSaved(await ann.SaveAsync(OldFarm));

        var other = OnlyOther(await fresh.SaveAsync(NewFarm));

        Assert.Equal(OldFarm, (string?)other["gameData"]);
        Assert.False(other.AsObject().ContainsKey("facebookID"));
        // A conflict leaves the stored farm as it was until the player chooses.
        Assert.Equal(OldFarm, await server.Operator.ReadSaveAsync("ann"));

        AssertSaved(await fresh.SaveAsync(NewFarm, "save"));
        // The choice made "fresh" the stored save ID, so an ordinary save now passes.
        AssertSaved(await fresh.SaveAsync(NewFarm));
        Assert.Equal(NewFarm, await server.Operator.ReadSaveAsync("ann"));
        Assert.Equal([OldFarm], await KeptAsync(server, "ann"));
    }

    [Theory, OnBothDatabases]
    public async Task ASecondDeviceIsOfferedTheAccountsFarmAndTheFirstCannotOverwriteItsProgress(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // Two players with different IDs, farms and devices, linked by nothing but the account.
        var desktop = server.Player("ann") with { FacebookId = "account" };
        var laptop = server.Player("bob") with { FacebookId = "account" };
        await desktop.SaveAsync(OldFarm);

        var offered = OnlyOther(await laptop.SaveAsync(NewFarm));
        Assert.Equal(("ann", "account"), ((string?)offered["id"], (string?)offered["facebookID"]));
        // The desktop moves on after the offer was made. The hash from that offer must still be
        // accepted below, while any unrelated one is refused with 409.
        await desktop.SaveAsync("""{"season":10}""");
        await Expect.RefusedAsync(409, laptop.SaveAsync(NewFarm, "load", "another hash"));
        Expect.Json(
            """{"conflict":false,"saved":false,"loaded":true}""",
            await laptop.SaveAsync(NewFarm, "load", (string)offered["hash"]!)
        );

        // After loading, the laptop plays on as ann with ann's save ID but its own device. The
        // load handed the farm to that device, so the desktop's next save conflicts and is shown
        // season 11.
        AssertSaved(await (desktop with { Device = laptop.Device }).SaveAsync("""{"season":11}"""));
        Assert.Equal(11, (int)OnlyOther(await desktop.SaveAsync(OldFarm))["stats"]!["season"]!);
        // Bob's farm was never stored, just sent along with the load, and is still kept under his
        // ID.
        Assert.Equal([NewFarm], await KeptAsync(server, "bob"));
        // Season 9 is missing because season 10 came from the same farm and device; season 10 was
        // displaced by the other device.
        Assert.Equal(["""{"season":10}"""], await KeptAsync(server, "ann"));
    }

    [Theory, OnBothDatabases]
    public async Task KeepingTheLocalFarmMovesOnlyTheContestedAccountToIt(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann") with { GameCenterId = "games", FacebookId = "social" };
        var bob = server.Player("bob") with { GameCenterId = "games" };
        await ann.SaveAsync(OldFarm);
        // This save names no accounts. The conflict that follows shows that it didn't unlink the
        // ones ann already had.
        AssertSaved(await server.Player("ann").SaveAsync(OldFarm));
        OnlyOther(await bob.SaveAsync(NewFarm));

        AssertSaved(await bob.SaveAsync(NewFarm, "save"));

        AssertSaved(await bob.SaveAsync(NewFarm));
        // A third player who names both accounts is offered the farm behind each one, which
        // reveals where the links point. Rows prints an absent member as nothing, so "ann:social:"
        // means that ann kept "social" and lost "games". The rows are sorted because their order
        // in the reply doesn't matter here.
        var both = await (ann with { Id = "cat" }).SaveAsync();
        Assert.Equal(
            ["ann:social:", "bob::games"],
            both["others"].Rows("id", "facebookID", "gameCenterID").Split(' ').Order()
        );
        // Ann still has her farm, as the rows above show, and a copy was kept as well.
        Assert.Equal([OldFarm], await KeptAsync(server, "ann"));
    }

    [Theory, OnBothDatabases]
    public async Task AnAcceptedRestoreIsSavedWithoutAConflict(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.SaveAsync(NewFarm);
        await server.Operator.OfferRestoreAsync("ann", OldFarm, "Found", "Load it?");
        var gameData = (string)(await ann.StartAsync())["restoreProgress"]!["gameData"]!;
        // OldFarm has no save ID, so the server must have put one into the offered data. The game
        // would go on saving under that ID, and the test does the same.
        var restored = ann with { SaveId = (string)JsonNode.Parse(gameData)!["saveID"]! };

        AssertSaved(await restored.SaveAsync(gameData));

        Assert.Equal([NewFarm], await KeptAsync(server, "ann"));
        // The accepted farm is bound to the device that saved it first, so the same save ID from
        // another device conflicts.
        OnlyOther(await (restored with { Device = "another" }).SaveAsync(gameData));
    }

    [Theory, OnBothDatabases]
    public async Task ADeviceWithoutAnIdIsOneDeviceLikeAnyOther(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // Null sends no deviceID at all.
        (string? First, string? Then, bool IsConflict)[] cases =
        [
            ("", "", false),
            (null, "", false),
            ("", null, false),
            (null, null, false),
            ("phone", "phone", false),
            ("", "phone", true),
            ("phone", "", true),
            (null, "phone", true),
            ("phone", null, true),
        ];

        // Each case gets its own player, so no earlier save can influence it. Within a case the
        // save ID is constant and just the device changes.
        foreach (var (number, (first, then, isConflict)) in cases.Index())
        {
            var player = server.Player($"player{number}");
            AssertSaved(await SaveFromAsync(player, first));
            var reply = await SaveFromAsync(player, then);
            Assert.True(isConflict == (bool)reply["conflict"]!, $"Saved from \"{first}\", then from \"{then}\"");
        }

        // SaveAsync always sends a deviceID, so the null case has to build its request by hand.
        static Task<JsonNode> SaveFromAsync(TestPlayer player, string? device) =>
            device is null
                ? player.CallAsync("state/save", new { gameData = "{}", saveID = player.SaveId })
                : (player with { Device = device }).SaveAsync();
    }

    [Theory, OnBothDatabases]
    public async Task APlayerKeepsTheTenNewestDisplacedSavesAndAnyThatWasOfferedForRestore(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        // Each round saves under a new ID and insists on it, which displaces the previous farm.
        // Fifteen rounds leave season 14 stored and 13 to 4 as the ten newest displaced.
        for (var season = 0; season < 15; season++)
        {
            await (ann with { SaveId = $"farm {season}" }).SaveAsync($$"""{"season":{{season}}}""", "save");
            // Season 1 is offered while it is still listed. Without the offer it would drop out
            // when season 12 is saved, since 11 to 2 are then the ten newest.
            if (season == 3)
            {
                var second = (await server.Operator.ListSavesAsync("ann")).Single(save => save.Season == 1);
                await server.Operator.OfferListedSaveAsync("ann", "ann", second.Id, "Found", "Load it?");
            }
        }

        var saves = await server.Operator.ListSavesAsync("ann");

        // Newest first, starting with the stored farm; season 0 and seasons 2 and 3 are gone.
        Assert.Equal([14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 1], saves.Select(save => save.Season));
        Assert.Equal([1], saves.Where(save => save.Offered).Select(save => save.Season));
        Assert.Contains("\"season\":1", (string?)(await ann.StartAsync())["restoreProgress"]!["gameData"]);
    }

    [Theory, OnBothDatabases]
    public async Task TheFiguresOfAConflictingSaveComeFromItsGameData(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // The data mixes good, odd and missing values. Holders without a Value or of the wrong
        // type must count as "0", a numeric Value must become text, and the start date, given with
        // an offset of one hour, must come out as midnight UTC, 1893456000.
        await server
            .Player("ann")
            .SaveAsync(
                """
                {"nickname":"Änn 🌱","playerLevel":7,"season":3,"timeSpend":90.5,"pps":"2.5E+40",
                 "money":{"Value":"1500","HasValue":true},"seeds":{"Value":"12","HasValue":true},
                 "gems":{"Value":"50","HasValue":true},"metacurrency":{"HasValue":true},
                 "jars":{"Value":2,"HasValue":true},"goldJars":"not a holder","startDateTime":"2030-01-01T01:00:00+01:00",
                 "strainsCount":27,"strainStatus":{"Common":3,"Rare":1,"Mythic":1},
                 "boosts":[{"key":"Music","overridenBoost":"music"},{"key":"Turntable","overridenBoost":"decks"},{"key":"Lights"}],
                 "itemDecorations":{"itemStates":[{"purchased":{"Value":true}},{"purchased":{"HasValue":true}},null]},
                 "boulderState":{"boulderStates":[{"boulderID":"cove","locationID":"Cove","season":2}]},
                 "destinationState":{"eventStates":[{"eventId":"fair","locationID":"Fair","lifetimeCash":"1E+9"}]}}
                """
            );

        var other = OnlyOther(await (server.Player("ann") with { SaveId = "fresh" }).SaveAsync());

        // The zeros expected for whatever a boulder or event state leaves out, spliced into both.
        const string nothing =
            """ "timeSpend":0,"coins":"0","cash":"0","jars":"0","goldJars":"0","pps":"0","strains":{},"strainsCount":0""";
        Assert.Equal("Änn 🌱", (string?)other["nickname"]);
        // "Mythic" is dropped from the strains, yet strainsCount is the 27 from the data and not a
        // sum. Of the three items one counts as purchased, because the second has no Value and the
        // third is null.
        Expect.Json(
            $$"""
            {"locationID":"Default","timeSpend":90.5,"season":3,"coins":"1500","cash":"12","jars":"2","goldJars":"0",
             "pps":"2.5E+40","strains":{"Common":3,"Rare":1},"strainsCount":27,"djBoost":"decks","gems":"50","goldBars":"0",
             "playerLevel":7,"lastSeen":{{server.Now}},"firstSeen":1893456000,"itemsPurchased":1,
             "boulderStates":[{"boulderID":"cove","locationID":"Cove","season":2,{{nothing}}}],
             "eventsStates":[{"eventID":"fair","locationID":"Fair","season":0,"lifetimeCash":"1E+9",{{nothing}}}]}
            """,
            other["stats"]
        );
    }

    private static void AssertSaved(JsonNode reply) =>
        Expect.Json("""{"conflict":false,"saved":true,"loaded":false}""", reply);

    private static JsonNode OnlyOther(JsonNode reply)
    {
        Assert.Equal((true, false), ((bool)reply["conflict"]!, (bool)reply["saved"]!));
        return Assert.Single(reply["others"]!.AsArray())!;
    }

    /// <summary>
    /// Reads the displaced farms in the order of the operator's list, leaving out the entry for the
    /// current save.
    /// </summary>
    private static async Task<string[]> KeptAsync(TestServer server, string playerId)
    {
        var kept = (await server.Operator.ListSavesAsync(playerId)).Where(save => save.Id != Operator.CurrentSave);
        return await Task.WhenAll(kept.Select(save => server.Operator.ReadSaveAsync(playerId, save.Id)));
    }
}
