using System.Data.Common;
using Dapper;

namespace Verdanta.Server.Storage;

/// <summary>The statements of one transaction. A column such as player_id fills the property PlayerId.</summary>
internal sealed class Sql(DbConnection connection, DbTransaction transaction)
{
    static Sql() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    /// <summary>Returns the number of rows changed.</summary>
    public Task<int> ExecuteAsync(string statement, object? values = null) =>
        connection.ExecuteAsync(statement, values, transaction);

    public Task<T?> FirstOrDefaultAsync<T>(string query, object? values = null) =>
        connection.QueryFirstOrDefaultAsync<T>(query, values, transaction);

    public Task<T> SingleAsync<T>(string query, object? values = null) =>
        connection.QuerySingleAsync<T>(query, values, transaction);

    public async Task<List<T>> ListAsync<T>(string query, object? values = null) =>
        (await connection.QueryAsync<T>(query, values, transaction)).AsList();
}
