/*
 * Runs operator commands and checks what reaches the player, the terminal and the exit code.
 * RunAsync calls the command line in process with the database location of a running TestServer,
 * so a command's effect has to pass through that database before the player's next request sees
 * it. One test instead starts a real server process, to see it end when there is no secret.
 */
using System.Globalization;

namespace Verdanta.Server.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public async Task TheServerDoesNotStartWithoutASecret()
    {
        using var storage = new TestStorage(DatabaseKind.Sqlite);
        using var server = ServerProcess.Start(storage, secret: null);

        var (exitCode, errors) = await server.WaitForExitAsync();

        Assert.Equal(1, exitCode);
        Assert.Contains(ServerAddress.SecretVariable, errors);
    }

    [Theory, OnBothDatabases]
    public async Task WhatAnOperatorTypesReachesThePlayer(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.SaveAsync("""{"season":9}""");
        // The second save, under another id, becomes the current one, so season 9 has to be found
        // in the listing and offered back by its id, the first word of its row.
        await (ann with { SaveId = "fresh" }).SaveAsync("{}", "save");
        var lost = (await RunAsync(server, "saves ann"))
            .Split('\n')
            .Single(line => line.Contains("season 9"))
            .Split(' ')[0];

        await RunAsync(server, $"restore ann --save {lost}");
        Assert.Contains(
            $"{lost} ",
            (await RunAsync(server, "saves ann")).Split('\n').Single(line => line.Contains("offered"))
        );
        await RunAsync(server, "gift ann coin=5E+3 GoldCrate=2 --title Sorry");
        await RunAsync(server, "code spring Coins=60:1000 Business=Fern --location Cove --expires 2031-01-01");
        await RunAsync(server, "block ann");
        await RunAsync(server, "min-version 2.0");
        // The obsolete start must not use up the gift or the restore: both are still expected from
        // the start after the limit is lifted.
        Assert.True((bool)(await ann.StartAsync())["isObsolete"]!);
        await RunAsync(server, "min-version none");
        var start = await ann.StartAsync();

        // This one start has to carry the restore, the gift and the block together.
        Assert.Contains("\"season\":9", (string?)start["restoreProgress"]!["gameData"]);
        Assert.Equal(
            ("Sorry", "0:5E+3 16:2"),
            ((string?)start["adminGift"]!["title"], start["adminGift"]!["gifts"].Rows("type", "count"))
        );
        Assert.True((bool)start["tournamentsBlocked"]!);
        // The rows read type:value:minValue. Coins=60:1000 gives both numbers, while Business=Fern
        // has no minimum, which leaves its last field empty.
        Assert.Equal(
            "0:60:1000 4:Fern:",
            (await ann.ClaimAsync("spring", "Cove"))["rewards"].Rows("type", "value", "minValue")
        );
        await RunAsync(server, "block ann --lift");
        // Nothing is asserted after the lift; the join itself has to succeed.
        await ann.JoinTournamentAsync();
    }

    [Theory, OnBothDatabases]
    public async Task WhatAPlayerSentReachesTheTerminalEscaped(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // Raw control characters cannot be in a JSON text's strings, but these can, and a lone carriage return can be
        // in its layout, where it would let the rest of a line cover its start.
        const string gameData = "{\"nickname\":\"\u009b2J \u007f \u202e\",\n\"note\":\"hidden\",\r\"season\":1}";
        await server
            .Player("ann")
            .CallAsync(
                "state/save",
                new
                {
                    gameData,
                    saveID = "farm",
                    deviceName = "Phone\u001b]0;owned\u0007\r\nfake line",
                }
            );

        var listing = await RunAsync(server, "saves ann");
        var printed = await RunAsync(server, "saves ann --print current");
        var refusal = await RunAsync(server, "saves \u001b[2Jann --print current", expectedExitCode: 1);

        Assert.EndsWith(@"Phone\u001b]0;owned\u0007\u000d\u000afake line" + "\n", listing);
        // The printed save must still parse to the same data, so characters inside strings are
        // written as JSON escapes, and the carriage return in the layout cannot simply be escaped.
        Expect.Json(gameData, JsonNode.Parse(printed));
        Assert.Contains(@"\u009b2J \u007f \u202e", printed);
        Assert.Contains(@"\u001b[2Jann", refusal);
        // The final line feed and those that follow a quote and comma are proper line breaks and
        // are taken out first. No other control or format character may remain. The listing has
        // one row because ann has one save.
        foreach (var shown in new[] { listing, printed, refusal })
            Assert.DoesNotContain(
                shown.TrimEnd('\n').Replace("\",\n", "\","),
                character => char.IsControl(character) || char.GetUnicodeCategory(character) == UnicodeCategory.Format
            );
    }

    [Theory]
    [InlineData("gift nobody Gem=1", "no player")]
    [InlineData("gift ann Diamond=1", "KIND=VALUE")]
    [InlineData("gift ann Gem=1.5", "whole number")]
    [InlineData("code spring Gems=lots", "number")]
    [InlineData("code spring TimeSkip=60", "KIND=VALUE")]
    [InlineData("restore ann", "no save")]
    [InlineData("min-version soon", "not a version")]
    public async Task ASlipIsExplainedAndFails(string line, string explanation)
    {
        using var server = new TestServer();
        // This makes ann known without giving her a save, so the commands on her fail for their
        // own slip, and "restore ann" finds nothing to restore.
        await server.Player("ann").StartAsync();

        Assert.Contains(explanation, await RunAsync(server, line, expectedExitCode: 1));
    }

    /// <summary>
    /// Splits the line at spaces, so no argument can contain one. Output and errors share one
    /// writer, and an unexpected exit code fails with that text in the message.
    /// </summary>
    private static async Task<string> RunAsync(TestServer server, string line, int expectedExitCode = 0)
    {
        var output = new StringWriter();
        var exitCode = await ServerCommandLine.RunAsync(
            [.. line.Split(' '), "--database", server.Storage.Location],
            output,
            output
        );
        Assert.True(exitCode == expectedExitCode, $"{line} ended with {exitCode}: {output}");
        return output.ToString();
    }
}
