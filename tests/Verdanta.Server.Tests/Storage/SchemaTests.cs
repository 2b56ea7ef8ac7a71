/*
 * Checks what the server does with a database that another version of it has left behind: an older
 * schema is upgraded with its data, and a newer one is refused. Each test writes the tables
 * directly through the storage before its first request, because the server creates or upgrades
 * its tables no sooner than that.
 */
namespace Verdanta.Server.Tests;

public sealed class SchemaTests
{
    [Theory, OnBothDatabases]
    public async Task TheFirstSchemaIsUpgradedWithItsPlayersIntact(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        using var firstScript = new StreamReader(
            typeof(Database).Assembly.GetManifestResourceStream("Verdanta.Server.Storage.Migrations.001-players.sql")!
        );
        // The first migration script is run by hand and recorded as version 1, so the server has
        // to apply just the later ones to rows that already exist.
        server.Storage.Query(
            $$"""
            {{firstScript.ReadToEnd()}}
            CREATE TABLE schema_versions (version INTEGER PRIMARY KEY);
            INSERT INTO schema_versions VALUES (1);
            INSERT INTO players (id, first_seen, last_seen, tournaments_blocked) VALUES ('ann', 0, 0, TRUE);
            INSERT INTO farms (player_id, save_id, device_id, saved_at, stats, game_data)
            VALUES ('ann', 'farm of ann', NULL, 0, '{}', '{}');
            """
        );

        Assert.True((bool)(await server.Player("ann").StartAsync())["tournamentsBlocked"]!);
        await server.Player("ann").JoinEventAsync();
        // That farm was saved from a device without an id, as this one is.
        Assert.False((bool)(await (server.Player("ann") with { Device = "" }).SaveAsync())["conflict"]!);
    }

    [Theory, OnBothDatabases]
    public async Task ADatabaseOfANewerServerIsLeftAlone(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        server.Storage.Query(
            "CREATE TABLE schema_versions (version INTEGER PRIMARY KEY); INSERT INTO schema_versions VALUES (999)"
        );

        // Any call that opens the database would do; this one needs no player.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => server.Operator.SetMinimumVersionAsync(null));

        Assert.Contains("newer server", error.Message);
    }
}
