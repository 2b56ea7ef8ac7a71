/*
 * Runs the real server against a throwaway database and talks to it over HTTP with signed
 * envelopes. The constructor opens its own connection, creates the schema if needed, and only then
 * starts the server and the client. CallAsync goes through the server, while Execute goes straight
 * to the database. Dispose undoes the setup and removes what was stored.
 */
using System.Data.Common;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Npgsql;
using Verdanta.Protocol;
using Verdanta.Server;
using Verdanta.Server.Storage;

namespace Verdanta.Tools;

/// <summary>A server on a loopback port and a database of its own that is gone afterwards, with a client for it.</summary>
internal sealed class BenchServer : IDisposable
{
    /// <summary>
    /// Server and client share this key: requests are signed with it and replies are checked
    /// against it.
    /// </summary>
    private const string Secret = "bench";

    private readonly string mFolder = Directory.CreateTempSubdirectory("verdanta-bench-").FullName;
    private readonly string mSchema = $"bench_{Guid.NewGuid():N}";
    private readonly DbConnection mConnection;
    private readonly EmbeddedServer mServer;
    private readonly HttpClient mClient;

    /// <summary>Runs on SQLite when there is no connection string.</summary>
    public BenchServer(string? postgres)
    {
        // The search path sends unqualified table names to this run's own schema, apart from other
        // data in the same database.
        var location = postgres is null ? Path.Combine(mFolder, "bench.db") : $"{postgres};Search Path={mSchema}";
        // Without pooling, disposing the connection closes the database file, which lets the
        // folder be deleted afterwards.
        mConnection = postgres is null
            ? new SqliteConnection($"Data Source={location};Pooling=false")
            : new NpgsqlConnection(location);
        mConnection.Open();
        // The schema must exist before the server is started on the search path that names it.
        if (mConnection is NpgsqlConnection)
            Execute($"CREATE SCHEMA {mSchema}");
        mServer = new EmbeddedServer(Database.At(location), mFolder, Secret, TimeProvider.System);
        mClient = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = mServer.Listen() };
    }

    public async Task<JsonNode> CallAsync(string endpoint, object fields)
    {
        var request = Envelope.ForRequest(Secret, JsonSerializer.Serialize(fields));
        using var response = await mClient.PostAsync($"players/{endpoint}", new ByteArrayContent(request.ToUtf8()));
        // A reply counts only if it parses and carries a valid signature; otherwise the body goes
        // into the exception. Reading the body twice works because PostAsync buffers it.
        return
            Envelope.TryParse(await response.Content.ReadAsByteArrayAsync(), out var reply)
            && reply.IsSignedReply(Secret)
            ? JsonNode.Parse(reply.Data)!
            : throw new InvalidOperationException($"{endpoint} failed: {await response.Content.ReadAsStringAsync()}");
    }

    /// <summary>Lists an event that runs all day, as only listed events take scores.</summary>
    public void ListEvent(string eventId)
    {
        var settings = Directory.CreateDirectory(Path.Combine(mFolder, "resources", "Settings")).FullName;
        // Starting an hour ago with a length of 86400 seconds leaves 23 hours to run.
        var startTime = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 3600;
        var configuration = new
        {
            destinationEvents = new[]
            {
                new
                {
                    // These property names become the JSON keys, so renaming a local here changes
                    // the settings file.
                    eventId,
                    startTime,
                    duration = 86400,
                },
            },
        };
        File.WriteAllText(Path.Combine(settings, "Setting.json"), JsonSerializer.Serialize(configuration));
        File.WriteAllText(Path.Combine(mFolder, "resources", "Languages.json"), "{}");
    }

    public void Execute(string sql)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The server stops before its schema is dropped, and the drop needs the connection still open.
    /// The folder goes last, when the database file in it has been closed.
    /// </summary>
    public void Dispose()
    {
        mClient.Dispose();
        mServer.Dispose();
        if (mConnection is NpgsqlConnection)
            Execute($"DROP SCHEMA {mSchema} CASCADE");
        mConnection.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }
}
