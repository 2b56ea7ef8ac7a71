namespace Verdanta.Server.Storage;

/// <summary>
/// Creates and upgrades the tables by running the numbered scripts in Storage/Migrations that a database has not had
/// yet. A released script is never edited: add the next one.
/// </summary>
internal static class Schema
{
    private static readonly string[] Scripts =
    [
        .. typeof(Schema)
            .Assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(Read),
    ];

    /// <summary>Returns the version reached.</summary>
    public static async Task<int> UpgradeAsync(Sql sql)
    {
        await sql.ExecuteAsync("CREATE TABLE IF NOT EXISTS schema_versions (version INTEGER PRIMARY KEY)");
        var version = await sql.SingleAsync<int>("SELECT COALESCE(MAX(version), 0) FROM schema_versions");
        if (version > Scripts.Length)
            throw new InvalidDataException($"The database was upgraded by a newer server, to version {version}.");

        while (version < Scripts.Length)
        {
            await sql.ExecuteAsync(Scripts[version++]);
            await sql.ExecuteAsync("INSERT INTO schema_versions (version) VALUES (@version)", new { version });
        }
        return version;
    }

    private static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(Schema).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
