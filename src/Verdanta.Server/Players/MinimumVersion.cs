namespace Verdanta.Server.Players;

/// <summary>The oldest version of the game that may still play.</summary>
internal static class MinimumVersion
{
    public static Task<string?> ReadAsync(Sql sql) =>
        sql.FirstOrDefaultAsync<string>("SELECT value FROM settings WHERE name = 'minVersion'");

    public static Task<int> WriteAsync(Sql sql, Version? minimum) =>
        minimum is null
            ? sql.ExecuteAsync("DELETE FROM settings WHERE name = 'minVersion'")
            : sql.ExecuteAsync(
                """
                INSERT INTO settings (name, value) VALUES ('minVersion', @value)
                ON CONFLICT (name) DO UPDATE SET value = excluded.value
                """,
                new { value = minimum.ToString() }
            );

    /// <summary>A version that cannot be read cannot show that it is new enough.</summary>
    public static bool IsBelow(string version, string minimum) =>
        !Version.TryParse(version, out var parsed) || Padded(parsed) < Padded(Version.Parse(minimum));

    // Version itself puts 1.2 before 1.2.0.
    private static Version Padded(Version version) =>
        new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0));
}
