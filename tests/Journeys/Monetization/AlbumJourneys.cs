/*
 * Buys an album while it is on sale and follows what the purchase brings: decorations, a place on
 * the shelf that outlasts the sale, and a link to the music. Both tests set the clock to mOnSale
 * and go through Buy, which takes the player from the HUD button to payment. The links the game
 * opens are gathered in OpenedLinks, where the tests read them.
 */
using System.IO.Compression;

namespace Verdanta.Journeys;

public sealed class AlbumJourneys
{
    /// <summary>
    /// The HUD counts 9d 13h from here, so the fifteen days away below end after the sale.
    /// </summary>
    private static readonly DateTimeOffset mOnSale = new(2026, 3, 17, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task AnAlbumUnlocksItsDecorationsAndItsLinkDeliversTheMusic()
    {
        using var player = Player.Start(Saves.Started, mOnSale);
        player.WaitFor(TextWith("9d 13h"));
        player.Picture("hud-album");
        // Holding the claim keeps the waiting message on screen long enough to be seen before the
        // link arrives.
        player.Network.Hold("albums/claim");
        Buy(player);
        player.WaitFor(TextWith("being pressed"));
        player.Network.Release();
        player.WaitFor(Text("Download"));
        player.Picture("popup-album-download");

        // Long after the sale, the record is still on the shelf.
        player.Restart(away: TimeSpan.FromDays(15));
        player.Tap("Bought Album");
        player.Tap(Text("Download"));
        var album = player.Get<GameSettingsManager>().Setting.AlbumSettings.Single();
        Assert.Equal(2, album.Decorations.Count(ItemDecorationManager.IsItemUnlocked));
        Assert.Null(player.Get<AlbumManager>().ActiveAlbum.Value);

        // The link is fetched through the simulated server's own handler, so no real network is
        // needed.
        using var browser = new System.Net.Http.HttpClient(player.World.Server.CreateHandler());
        using var zip = new ZipArchive(new MemoryStream(await browser.GetByteArrayAsync(player.OpenedLinks.Single())));
        Assert.Equal(3, zip.Entries.Count(entry => entry.Name.EndsWith(".wav", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlyAWebLinkIsOpened()
    {
        using var player = Player.Start(Saves.Started, mOnSale);
        Buy(player);
        player.WaitFor(Text("Download"));
        // None of these is a web address: a local file, a mail link and a bare program name.
        foreach (var link in new[] { "file:///etc/passwd", "mailto:someone@example.com", "calc" })
        {
            player.Farm.AlbumCollectionState.ItemState.Single().DownloadURL.Value = link;
            player.Tap(Text("Download"));
        }
        Assert.Empty(player.OpenedLinks);

        player.Tap(Text("Trouble with it?"));
        Assert.Contains("SBX.", Assert.Single(player.OpenedLinks));
        player.Back();
        player.Picture("hud-album-bought");
    }

    /// <summary>
    /// Needs the album to be on sale. It returns right after paying, so callers wait for the
    /// popup's next state themselves.
    /// </summary>
    private static void Buy(Player player)
    {
        player.Tap("Album Button");
        player.WaitFor(Text("$3.99"));
        player.Picture("popup-album");
        player.Tap(Text("$3.99"));
        player.Pay();
    }
}
