namespace Verdanta.Server.Api;

/// <summary>One verified request, as an endpoint sees it.</summary>
internal sealed record Call(
    Fields Fields,
    Database Database,
    ContentFolder Content,
    ConfigurationDocument Configuration,
    DateTimeOffset Time
)
{
    /// <summary>The reply of an endpoint that has nothing to say.</summary>
    public static readonly object Done = new();

    public long Now => Time.ToUnixTimeSeconds();

    public string PlayerId => Fields.Id("playerID");

    /// <summary>Runs a transaction for the caller, after any other that is running for the same player.</summary>
    public Task<object> WriteAsync(Func<Sql, Player, Task<object>> work) => WriteAsync(PlayerId, work);

    public Task<object> WriteAsync(string playerId, Func<Sql, Player, Task<object>> work) =>
        Database.WriteAsync(async sql => await work(sql, await Player.CheckInAsync(sql, playerId, Now)));
}
