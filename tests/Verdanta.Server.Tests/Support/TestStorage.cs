/*
 * Gives a server test its own database and content folder, on SQLite or on PostgreSQL. A theory
 * marked with the attribute receives each database kind in turn and passes it to the storage's
 * constructor, which makes the folders and, for PostgreSQL, a schema of its own. Both database
 * kinds are reached through one connection text, which queries and cleanup share. Disposing drops
 * the schema first and then deletes the folder with whatever the test wrote.
 */
using System.Data.Common;
using System.Reflection;
using Microsoft.Data.Sqlite;
using Npgsql;
using Xunit.Sdk;

namespace Verdanta.Server.Tests;

public enum DatabaseKind
{
    Sqlite,
    Postgres,
}

/// <summary>Runs a theory once on each kind of database.</summary>
public sealed class OnBothDatabasesAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        [
            [DatabaseKind.Sqlite],
            [DatabaseKind.Postgres],
        ];
}

/// <summary>An empty database and an empty content folder for one test. On PostgreSQL the database is a schema.</summary>
public sealed class TestStorage : IDisposable
{
    private const string PostgresVariable = "VERDANTA_TEST_POSTGRES";

    private readonly DatabaseKind mKind;
    /// <summary>
    /// The "N" format gives 32 hex digits without hyphens, so the name needs no quotes in SQL.
    /// </summary>
    private readonly string mSchema = $"test_{Guid.NewGuid():N}";

    public TestStorage(DatabaseKind kind)
    {
        mKind = kind;
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable);
        if (kind == DatabaseKind.Postgres && string.IsNullOrEmpty(postgres))
            Assert.Fail(
                $"{PostgresVariable} is not set. Run the tests with ./test.sh, or through tools/with-postgres.sh."
            );

        // The check for the variable comes first, so a failed one leaves no folder behind.
        Folder = Directory.CreateTempSubdirectory("verdanta-server-").FullName;
        Content = Directory.CreateDirectory(Path.Combine(Folder, "content")).FullName;
        Location = kind == DatabaseKind.Sqlite ? Path.Combine(Folder, "test.db") : $"{postgres};Search Path={mSchema}";
        // Query connects through Location, so the schema can only be made once that is set. Its
        // search path then sends unqualified table names to this schema.
        if (kind == DatabaseKind.Postgres)
            Query($"CREATE SCHEMA {mSchema}");
    }

    public string Folder { get; }

    public string Content { get; }

    public string Location { get; }

    public string WriteContent(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Content, path));
        // Read before the write, as FileInfo keeps the value it first loads. A missing file
        // reports the year 1601, so a first write counts as later.
        var previous = file.LastWriteTimeUtc;
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        // File times are coarse, so a quick second write could go unnoticed.
        if (File.GetLastWriteTimeUtc(file.FullName) <= previous)
            File.SetLastWriteTimeUtc(file.FullName, previous.AddSeconds(1));
        return file.FullName;
    }

    public object? Query(string sql)
    {
        using DbConnection connection =
            mKind == DatabaseKind.Sqlite
                ? new SqliteConnection($"Data Source={Location};Pooling=false")
                : new NpgsqlConnection($"{Location};Pooling=false");
        // Without pooling, disposing really closes the connection, so no idle one keeps the SQLite
        // file open when the folder is deleted.
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        if (mKind == DatabaseKind.Postgres)
            Query($"DROP SCHEMA {mSchema} CASCADE");
        Directory.Delete(Folder, recursive: true);
    }
}
