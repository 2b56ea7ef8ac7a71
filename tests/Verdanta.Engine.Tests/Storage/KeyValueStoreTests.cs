/*
 * Checks that the store survives damage, refused writes and killed processes with its last good
 * values. Each test works in its own temporary folder, deleted afterwards, and reopens the store
 * there to see what really reached the disk. The kill test runs StoreWriterProcess as a separate
 * process and compares what that reported with what the files hold.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Verdanta.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("verdanta-store-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void AFrameWritesItsChangesByItselfAndAnUnfinishedOneWritesNone()
    {
        // Long enough to be written in pieces, with a cut at each of its characters.
        var awkward = string.Concat(Enumerable.Repeat("\0\u0001\"\\ ünï 🌿", 5000));
        using (var game = new Runtime(new() { Store = Open() }))
        {
            game.Store.SetString("text", awkward);
            game.Store.SetInt("int", -7);
            game.Store.SetFloat("float", float.PositiveInfinity);
            game.Store.SetInt("gone", 1);
            game.Store.Delete("gone");
            game.Step(0.1);
            // No step or flush follows this change, so disposing the game must not write it, and
            // -7 is read back.
            game.Store.SetInt("int", 8);
        }

        using var store = Open();
        Assert.Equal(
            (awkward, -7, float.PositiveInfinity),
            (store.GetString("text"), store.GetInt("int"), store.GetFloat("float"))
        );
        Assert.False(store.Has("gone"));
        Assert.Equal("other kind", store.GetString("int", "other kind"));
    }

    [Fact]
    public void ALongTextIsWrittenWholeWhereverItsPairsOfSurrogatesFall()
    {
        // The pattern is 3 UTF-16 units long, so cuts at, say, every 4096 units fall at each
        // position in turn, including between the two halves of a pair.
        var text = string.Concat(Enumerable.Repeat("\"🌿", 20_000));
        using (var written = Open())
        {
            written.SetString("long", text);
            // Ends in half a surrogate pair, which must not make the flush fail.
            written.SetString("cut", text[..2]);
            Assert.True(written.Flush());
        }

        using var store = Open();
        Assert.Equal(text, store.GetString("long"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"strings": {"a": "cut o""")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyServes(string damage)
    {
        Save(1);
        // The second save leaves the first as the last good copy, which is why 1 and not 2 comes
        // back below.
        Save(2);
        File.WriteAllText(PathOf("store.json"), damage);
        Assert.Equal(1, Open().GetInt("n"));

        Save(3);
        File.WriteAllText(PathOf("store.json"), "worse");
        // The copy behind the third save is the recovered 1, not the damaged file that was set
        // aside before it.
        Assert.Equal(1, Open().GetInt("n"));
        Assert.Equal([damage, "worse"], Directory.GetFiles(mFolder, "*.damaged-*").Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full disk")]
    public void ARefusedWriteKeepsThePreviousFileAndIsMadeUpLater(string obstacle)
    {
        Save(1);
        using var store = Open();
        var next = PathOf("store.next.json");
        // Every write to this device fails as a full disk does.
        FileSystemInfo inTheWay =
            obstacle == "a full disk" ? File.CreateSymbolicLink(next, "/dev/full") : Directory.CreateDirectory(next);
        // The obstacle sits on the name that a flush writes first, so store.json itself stays
        // untouched when the write fails.
        store.SetInt("n", 2);

        Assert.False(store.Flush());
        Assert.Equal(1, Open().GetInt("n"));
        store.SetInt("n", 3);
        Assert.False(store.Flush());
        Assert.Equal(1, Open().GetInt("n"));

        inTheWay.Delete();
        // Nothing is set again here: the change from the refused flush must still be pending.
        Assert.True(store.Flush());
        Assert.Equal(3, Open().GetInt("n"));
    }

    [Fact]
    public void TwoHundredKillsNeverLeaveTheStoreTornOrOlderThanItsLastFlush() =>
        Parallel.For(
            0,
            4,
            lane =>
            {
                var folder = Directory.CreateDirectory(PathOf($"lane-{lane}")).FullName;
                // Random is not safe to share between threads, so each lane has its own, seeded
                // for repeatable delays.
                var chance = new Random(lane);
                for (var kill = 0; kill < 50; kill++)
                {
                    var flushed = StoreWriterProcess.RunAndKill(
                        folder,
                        TimeSpan.FromMilliseconds(chance.NextDouble() * 30)
                    );

                    using var store = KeyValueStore.Open(folder, NullLogger.Instance);
                    var count = store.GetInt("count");
                    // The count may exceed the last one reported, since frames also write between
                    // flushes, but it may not fall behind.
                    Assert.InRange(count, flushed, int.MaxValue);
                    // The text is derived from the count, so a mismatch would show that the two
                    // were not written as one.
                    Assert.Equal(StoreWriterProcess.TextOf(count), store.GetString("text"));
                    Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
                }
            }
        );

    private string PathOf(string name) => Path.Combine(mFolder, name);

    private KeyValueStore Open() => KeyValueStore.Open(mFolder, NullLogger.Instance);

    private void Save(int n)
    {
        using var store = Open();
        store.SetInt("n", n);
        Assert.True(store.Flush());
    }
}
