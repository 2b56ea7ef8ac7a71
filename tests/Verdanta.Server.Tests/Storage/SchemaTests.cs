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
        server.Storage.Query(
            $"""
            {firstScript.ReadToEnd()}
            CREATE TABLE schema_versions (version INTEGER PRIMARY KEY);
            INSERT INTO schema_versions VALUES (1);
            INSERT INTO players (id, first_seen, last_seen, tournaments_blocked) VALUES ('ann', 0, 0, TRUE);
            """
        );

        Assert.True((bool)(await server.Player("ann").StartAsync())["tournamentsBlocked"]!);
        await server.Player("ann").JoinEventAsync();
    }

    [Theory, OnBothDatabases]
    public async Task ADatabaseOfANewerServerIsLeftAlone(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        server.Storage.Query(
            "CREATE TABLE schema_versions (version INTEGER PRIMARY KEY); INSERT INTO schema_versions VALUES (999)"
        );

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => server.Operator.SetMinimumVersionAsync(null));

        Assert.Contains("newer server", error.Message);
    }
}
