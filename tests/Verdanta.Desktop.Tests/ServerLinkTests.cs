/*
 * Fetches the shipped manifest through a runtime whose transport is a link to the embedded server.
 * The text must equal the shipped resource, HEAD must give a modification date, and Resolve must
 * turn the address into a loopback one.
 */
using Verdanta.Engine;

namespace Verdanta.Desktop.Tests;

public sealed class ServerLinkTests
{
    [Fact]
    public void TheMadeUpAddressReachesTheEmbeddedServerAndLinksGetTheRealOne()
    {
        using var host = new Runtime(new());
        using var link = ServerLink.ToEmbedded(host.DataFolder, new ConsoleLogger())!;
        using var game = new Runtime(new() { Transport = link });
        var manifest = $"{link.Access.Address}/builds/1/Bundles/Manifest.json";

        Assert.Equal(ContentFolder.Shipped.ReadResource("Manifest"), game.Web.Fetch(new(manifest)).Text);
        Assert.NotNull(game.Web.Fetch(new(manifest, "HEAD")).LastModified);
        Assert.True(link.Resolve(new(manifest)).IsLoopback);
    }
}
