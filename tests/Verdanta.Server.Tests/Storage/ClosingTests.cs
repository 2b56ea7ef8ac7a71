using Dapper;

namespace Verdanta.Server.Tests;

// The cache is the process's own, and any other database that closes meanwhile empties it.
[CollectionDefinition(nameof(ClosingTests), DisableParallelization = true)]
[Collection(nameof(ClosingTests))]
public sealed class ClosingTests
{
    // A process that runs one server after another would otherwise keep what was compiled for each of them.
    [Fact]
    public async Task AClosedDatabaseLeavesNoCompiledQueriesBehind()
    {
        var folder = Directory.CreateTempSubdirectory("verdanta-server-").FullName;
        bool IsCached() => SqlMapper.GetCachedSQL().Any(query => query.Item1.Contains(folder));

        using (var server = new EmbeddedServer(folder, ".", TimeProvider.System))
        {
            Assert.Empty(await server.Operator.ListSavesAsync("ann"));
            Assert.True(IsCached());
        }

        Assert.False(IsCached());
        Directory.Delete(folder, recursive: true);
    }
}
