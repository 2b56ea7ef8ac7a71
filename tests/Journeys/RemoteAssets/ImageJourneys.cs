/*
 * Journeys for pictures fetched over the network, with Intercept answering in the host's place.
 * One downloads a picture, restarts the game and asks again, expecting the same 40 by 30 size
 * without a second request. The other answers with a page that is no picture, and expects one
 * failure and a default portrait.
 */
namespace Verdanta.Journeys;

public sealed class ImageJourneys
{
    private const string Url = "http://verdanta.invalid/hosted/Poster";
    private const string Svg =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="30"><rect width="40" height="30"/></svg>""";

    [Theory]
    [InlineData("png")]
    [InlineData("svg")]
    public void AnImageIsDownloadedOnceAndOutlivesARestart(string format)
    {
        using var player = Player.Start(Saves.Started);
        HttpContent body =
            format == "svg"
                ? new StringContent(Svg)
                : new ByteArrayContent(new VectorPicture("Poster", Svg).EncodePng());
        // Null lets the other requests through to the server.
        player.Network.Intercept = request => request.Url == Url ? new() { Content = body } : null;
        Picture? first = null,
            second = null;
        player.Get<DownloadManager>().DownloadImage(Url, picture => first = picture);
        player.WaitUntil(() => first != null);

        player.Restart();
        player.Get<DownloadManager>().DownloadImage(Url, picture => second = picture);

        // Nothing waits after the second call, so its callback must already have run, or second is
        // still null and the sizes differ.
        Assert.Equal((new Vector2(40, 30), new Vector2(40, 30)), (first?.Size, second?.Size));
        Assert.Single(player.Network.Sent, request => request.Url == Url);
    }

    [Fact]
    public void WhatIsNoImageFailsAndAPortraitKeepsItsDefault()
    {
        using var player = Player.Start(Saves.Started);
        // The status stays at its default of 200, so only the content tells that this is no
        // picture.
        player.Network.Intercept = request =>
            request.Url == Url || request.Mentions("/nobody/")
                ? new() { Content = new StringContent("<html>Not here</html>") }
                : null;
        var (downloads, failures) = (player.Get<DownloadManager>(), 0);
        Icon("icons/Coin", 64).As(out Image portrait);

        downloads.DownloadImage(Url, failCallBack: () => failures++);
        downloads.LoadAvatar("nobody", portrait);
        player.Wait(1);

        // The portrait began as icons/Coin, so the name Profile shows that it was replaced.
        Assert.Equal((1, "Profile"), (failures, portrait.Picture?.Name));
        Assert.Contains(player.Network.Sent, request => request.Mentions("/nobody/picture?width=128&height=128"));
    }
}
