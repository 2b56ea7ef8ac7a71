/*
 * Tests which requests hear of an asset put on an AssetShelf, and that disposing a request ends
 * it.
 */
using Verdanta.RemoteAssets;

namespace Verdanta.Tests.RemoteAssets;

public sealed class AssetShelfTests
{
    [Fact]
    public void AWaitingRequestHearsOfEveryArrivalOfItsKeyUntilItIsEnded()
    {
        var shelf = new AssetShelf<string>();
        List<string> heard = [];
        IDisposable Ask(string who, string key = "A@Banner") =>
            shelf.Request(key, asset => heard.Add($"{who} {asset}"));
        Action<string> shared = asset => heard.Add($"shared {asset}");

        var gone = Ask("gone");
        Ask("kept");
        Ask("other", "B@Banner");
        IDisposable? once = null;
        // This request ends itself while Put is still calling the others, which must not be
        // skipped. The shelf is empty now, so the callback runs after the variable is set.
        once = shelf.Request(
            "A@Banner",
            asset =>
            {
                heard.Add($"once {asset}");
                once!.Dispose();
            }
        );
        // The same delegate is registered twice; disposing one request must leave the other.
        var sharedGone = shelf.Request("A@Banner", shared);
        shelf.Request("A@Banner", shared);
        gone.Dispose();
        sharedGone.Dispose();

        shelf.Put("A@Banner", "first");
        // The asset is already there, so the request is answered at once, before it is disposed.
        Ask("late").Dispose();
        shelf.Put("A@Banner", "second");

        Assert.Equal(["kept first", "once first", "shared first", "late first", "kept second", "shared second"], heard);
    }
}
