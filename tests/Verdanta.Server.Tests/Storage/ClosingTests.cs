using Dapper;

namespace Verdanta.Server.Tests;

// Every closing database empties Dapper's whole cache, so a server that other tests close meanwhile would empty it
// between the query and the look at it: this runs alone.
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
