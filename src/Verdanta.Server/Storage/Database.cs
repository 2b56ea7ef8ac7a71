using System.Data.Common;
using Dapper;

namespace Verdanta.Server.Storage;

/// <summary>
/// Where the server keeps everything. The two kinds differ only in how they connect and how writers take turns; the
/// SQL is the same. The schema is brought up to date before the first piece of work.
/// </summary>
public abstract class Database : IDisposable
{
    private volatile bool mIsUpToDate;

    /// <summary>A PostgreSQL connection string (anything with "Host=" or "Server="), else a SQLite file.</summary>
    public static Database At(string location) =>
        location.Split(';').Any(setting => setting.Split('=') is [var key, _, ..] && IsHostKey(key))
            ? new PostgresDatabase(location)
            : new SqliteDatabase(location);

    // Dapper keeps what it compiles for a query under the connection string, for the life of the process, so a process
    // that opens one database after another would keep them all.
    public void Dispose()
    {
        Close();
        SqlMapper.PurgeQueryCache();
    }

    private protected abstract void Close();

    internal async Task UpgradeAsync()
    {
        if (mIsUpToDate)
            return;
        await RunAsync(Access.Upgrade, Schema.UpgradeAsync);
        mIsUpToDate = true;
    }

    /// <summary>Runs queries that all see the same moment.</summary>
    internal async Task<T> ReadAsync<T>(Func<Sql, Task<T>> work)
    {
        await UpgradeAsync();
        return await RunAsync(Access.Read, work);
    }

    /// <summary>Runs a transaction, which an exception undoes. Work that loses a race is run again from the top.</summary>
    internal async Task<T> WriteAsync<T>(Func<Sql, Task<T>> work)
    {
        await UpgradeAsync();
        return await RunAsync(Access.Write, work);
    }

    /// <summary>
    /// Whether the work lost a race for a unique key to other work, and kept losing it: the same request can succeed
    /// when it is sent again.
    /// </summary>
    internal abstract bool IsConflict(DbException error);

    private protected abstract Task<T> RunAsync<T>(Access access, Func<Sql, Task<T>> work);

    private static bool IsHostKey(string key) => key.Trim().ToLowerInvariant() is "host" or "server";

    private protected enum Access
    {
        Read,
        Write,
        Upgrade,
    }
}
