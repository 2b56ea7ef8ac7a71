using System.Data;
using System.Data.Common;
using Npgsql;

namespace Verdanta.Server.Storage;

/// <summary>
/// A PostgreSQL database that several servers may share. Writers run side by side: work for one player waits on that
/// player's row, and races between players are settled by unique keys.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    private const int MaxAttempts = 8;
    private const long UpgradeLock = 0x56657264;

    private readonly NpgsqlDataSource mSource;

    public PostgresDatabase(string connectionString)
    {
        // Later settings win, so the operator's string overrides these. The pool leaves room for more servers.
        mSource = NpgsqlDataSource.Create(
            "Maximum Pool Size=16;Max Auto Prepare=100;No Reset On Close=true;GSS Encryption Mode=Disable;"
                + connectionString
        );
    }

    private protected override void Close() => mSource.Dispose();

    private protected override async Task<T> RunAsync<T>(Access access, Func<Sql, Task<T>> work)
    {
        var isolation = access == Access.Read ? IsolationLevel.RepeatableRead : IsolationLevel.ReadCommitted;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await mSource.OpenConnectionAsync();
                await using var transaction = await connection.BeginTransactionAsync(isolation);
                var sql = new Sql(connection, transaction);
                if (access == Access.Upgrade)
                    await sql.ExecuteAsync("SELECT pg_advisory_xact_lock(@UpgradeLock)", new { UpgradeLock });
                var result = await work(sql);
                await transaction.CommitAsync();
                return result;
            }
            catch (PostgresException error) when (attempt < MaxAttempts && LostARace(error)) { }
        }
    }

    internal override bool IsConflict(DbException error) => error is PostgresException known && LostARace(known);

    private static bool LostARace(PostgresException error) =>
        error.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DeadlockDetected;
}
