using Dapper;

namespace Verdanta.Server.Tests;

// A database that closes empties the cache of every other, so nothing else may run beside this.
[CollectionDefinition(nameof(ClosingTests), DisableParallelization = true)]
public sealed class ClosingCollection;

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
