using System.Collections.Concurrent;
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Verdanta.Server.Storage;

/// <summary>A SQLite file with a write-ahead log: any number of readers beside one writer at a time.</summary>
internal sealed class SqliteDatabase(string path) : Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int PrimaryKeyTaken = 1555;
    private const int UniqueValueTaken = 2067;

    private readonly ConcurrentStack<SqliteConnection> mIdle = new();

    // SQLite would make writers take turns too, but by sleeping and trying again.
    private readonly SemaphoreSlim mWriteTurn = new(1);
    private volatile bool mIsDisposed;

    /// <summary>For a server without an operator: a file that cannot be opened is set aside, and a new one begun.</summary>
    public bool ReplacesDamagedFile { get; init; }

    private protected override void Close()
    {
        mIsDisposed = true;
        CloseIdle();
    }

    internal override bool IsConflict(DbException error) =>
        error is SqliteException { SqliteExtendedErrorCode: PrimaryKeyTaken or UniqueValueTaken };

    private protected override async Task<T> RunAsync<T>(Access access, Func<Sql, Task<T>> work)
    {
        if (access == Access.Read)
            return await TransactAsync(work, readOnly: true);

        await mWriteTurn.WaitAsync();
        try
        {
            return await TransactAsync(work, readOnly: false);
        }
        catch (SqliteException error)
            when (ReplacesDamagedFile && access == Access.Upgrade && error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            SetAside();
            return await TransactAsync(work, readOnly: false);
        }
        finally
        {
            mWriteTurn.Release();
        }
    }

    private async Task<T> TransactAsync<T>(Func<Sql, Task<T>> work, bool readOnly)
    {
        var connection = mIdle.TryPop(out var idle) ? idle : Connect();
        try
        {
            using var transaction = connection.BeginTransaction(deferred: readOnly);
            var result = await work(new Sql(connection, transaction));
            transaction.Commit();
            return result;
        }
        finally
        {
            mIdle.Push(connection);
            if (mIsDisposed)
                CloseIdle();
        }
    }

    private void CloseIdle()
    {
        while (mIdle.TryPop(out var connection))
            connection.Dispose();
    }

    private void SetAside()
    {
        CloseIdle();
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);
    }

    private SqliteConnection Connect()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString
        );
        try
        {
            connection.Open();
            // A commit survives the death of the process; a power cut can cost the last few, but never the file.
            connection.Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
