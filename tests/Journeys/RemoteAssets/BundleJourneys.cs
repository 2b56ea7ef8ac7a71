/*
 * Checks how remote bundles are queued, downloaded, reported and shown, against a network that the
 * tests control. Offer adds bundles to the manifest and answers their downloads with small
 * archives from Zip; Request asks for a template and writes the outcome to mHeard. The tests then
 * compare that list, which keeps the order in which callbacks came. Offer must come before a
 * Request that is meant to succeed, and time moves only when the player waits.
 */
using System.Net;
using Priorities = Verdanta.RemoteAssets.RemoteAssetsManager.Priorities;

namespace Verdanta.Journeys;

public sealed class BundleJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the player and the list below
    /// start fresh and Dispose ends the player after it.
    /// </summary>
    private readonly Player mPlayer = Player.Start(Saves.Started);
    /// <summary>
    /// A success is written as the bare name and a failure as the name with its error code, so one
    /// comparison covers what came, how often and in what order.
    /// </summary>
    private readonly List<string> mHeard = [];

    private RemoteAssetsManager Assets => mPlayer.Get<RemoteAssetsManager>();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void EveryShippedBundleGivesItsTemplateWithoutAServer()
    {
        // With no connection, the templates can only come from what was shipped with the game.
        mPlayer.IsOnline = false;
        var names = Assets.BundleManifestCollection!.Contents.ConvertAll(entry => entry.BundleName);
        Assets.BundlesLoadManager.Load(
            [.. names],
            Priorities.Urgent,
            () => mHeard.Add("done"),
            (_, code, text) => mHeard.Add($"{code} {text}")
        );
        // Waits for either callback, so a failure ends the wait at once and shows its code in the
        // comparison below.
        mPlayer.WaitUntil(() => mHeard.Count > 0);

        Assert.Equal(["done"], mHeard);
        Assert.All(
            Assets.BundleManifestCollection.Contents,
            entry => Assert.True(Assets.HasTemplate(entry.AssetBundle!.Name), entry.BundleName)
        );
    }

    [Fact]
    public void ARequestThatNeedsNoDownloadStillEndsAndTheQueueMovesOn()
    {
        Offer("A");
        Request("A");
        mPlayer.Wait(1);
        // A is loaded by now, so there is nothing to download, yet the callback must still come.
        Assets.BundlesLoadManager.Load(["A"], Priorities.Urgent, () => mHeard.Add("again"));
        // This name is in no manifest. Its failure must not block the queue, which B proves by
        // arriving after it.
        Request("Nowhere");
        Offer("B");
        Request("B");
        mPlayer.Wait(1);

        Assert.Equal(["A", "again", "Nowhere AssetNotFound", "B"], mHeard);
    }

    [Fact]
    public void AllWhoWaitHearOfAServerErrorAndALaterRequestTriesAgain()
    {
        Offer("A");
        // The answer has a status of OK but a body that is no bundle, so the error has to come
        // from reading it.
        mPlayer.Network.Intercept = request =>
            request.Mentions("Bundles/a") ? new(HttpStatusCode.OK) { Content = new StringContent("rubbish") } : null;
        Request("A");
        Request("A");
        mPlayer.Wait(1);
        // Called for its side effect: it replaces the handler that sent rubbish with one that
        // serves any bundle of one letter, A included.
        Offer("B");
        Request("A");
        mPlayer.Wait(1);

        Assert.Equal(["A ServerError", "A ServerError", "A"], mHeard);
        // Three requests make two downloads: the first two share one, and the later one starts
        // anew because the failure was not kept.
        Assert.Equal(
            2,
            mPlayer.Network.Sent.Count(request => request.Url.EndsWith("Bundles/a", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void TwoDownloadAtOnceTheMostUrgentFirstAndDecorationsWaitForTheirFeature()
    {
        Offer("A", "B", "C", "D");
        mPlayer.Farm.GoldBarHudUnlocked.Value = false;
        mPlayer.Wait(2);
        // Held downloads stay under way, which makes the two running places visible before
        // anything finishes.
        mPlayer.Network.Hold("Bundles/");
        Request("A", Priorities.Items);
        Request("B", Priorities.Strains);
        Request("C", Priorities.Strains);
        Request("D", Priorities.Urgent);
        mPlayer.Wait(1);
        // D was asked for last but is the most urgent. B and C are equal, so the earlier one takes
        // the second place and C waits.
        Assert.Equal(["D", "B"], Assets.BundlesLoadManager.DownloadingBundles.SelectMany(state => state.Bundles));

        mPlayer.Network.Release();
        mPlayer.Wait(1);
        // C follows once a place is free. A is still missing though nothing runs any more, because
        // its priority waits for the gold bars to be unlocked.
        Assert.Equal(["D", "B", "C"], mHeard);

        mPlayer.Farm.GoldBarHudUnlocked.Value = true;
        mPlayer.WaitUntil(() => mHeard.Contains("A"));
    }

    [Theory]
    [InlineData(ErrorCode.NoInternetAndCache)]
    [InlineData(ErrorCode.Timeout)]
    public void ABadLineIsReportedToAPlainRequestWhileATemplateIsTriedAgain(ErrorCode trouble)
    {
        Offer("A", "B");
        // The two cases differ only here: offline gives NoInternetAndCache, while online with the
        // download held gives Timeout.
        mPlayer.IsOnline = trouble == ErrorCode.Timeout;
        mPlayer.Network.Hold("Bundles/");
        mPlayer.Wait(6);
        Assets.BundlesLoadManager.Load(
            ["B"],
            Priorities.Urgent,
            errorCallBack: (name, code, _) => mHeard.Add($"{name} {code}")
        );
        Request("A");
        mPlayer.Wait(27);
        // Only the plain request for B has failed. A was asked for as a template, so it stays
        // silent and keeps trying until the line is good again.
        Assert.Equal([$"B {trouble}"], mHeard);

        mPlayer.IsOnline = true;
        mPlayer.Network.Release();
        mPlayer.WaitUntil(() => mHeard.Contains("A"));
    }

    [Fact]
    public void PicturesAndSkinsReachThoseWhoAskedBeforeAndAfterTheyArrivedAndStillExist()
    {
        Offer("A");
        var container = mPlayer.Get<DiContainer>();
        // The key names the bundle and then the picture in it, so this image shows the coin until
        // Banner from bundle A arrives.
        var template = Icon("icons/Coin", 64).With(new RemoteImage { Key = "A@Banner" });
        var early = container.InstantiateTemplateForComponent<Image>(template);
        var tally = Icon("icons/Coin", 64).With(new ShownPictures { Key = "A@Banner" });
        var (open, closed) = (Shows(), Shows());
        // Destroyed before the bundle arrives, so the picture must not reach it. Its list can
        // still be read afterwards.
        closed.Node.Destroy();
        var loader = container.InstantiateComponent<PictureLoader>(Assets.Node);
        (loader.SkinID, loader.HasOverrideAllowed) = ("A", true);
        Assert.Equal("Coin", early.Picture?.Name);

        mPlayer.WaitUntil(() => loader.Skin.Value is not null);

        var banner = Assert.Single(loader.Skin.Value!.Sprites);
        // The image made before the arrival and one made after it must hold the very picture of
        // the skin, with the loader's progress at its full 1.
        Assert.Equal(
            (banner, banner, 1),
            (early.Picture, container.InstantiateTemplateForComponent<Image>(template).Picture, loader.Progress.Value)
        );
        Assert.Equal(["Banner"], open.Names);
        Assert.Empty(closed.Names);

        ShownPictures Shows() => container.InstantiateTemplateForComponent<ShownPictures>(tally);
    }

    [Fact]
    public void ARemoteStrainsIconIsFetchedWithItsBundle()
    {
        Offer("A");
        var strain = mPlayer
            .Get<DependencyManager>()
            .Create<BusinessSetting>(remote =>
                (remote.RemoteTemplateContainer, remote.mTemplateName, remote.Icon) = ("A", "Skin", "Banner")
            );
        Assert.Null(strain.IconSprite);

        // The icon is null until this call, which has to fetch the bundle itself, as nothing else
        // here asks for it.
        strain.GetBusinessIcon(Assets, icon => mHeard.Add(icon.Name));

        mPlayer.WaitUntil(() => mHeard.Contains("Banner"));
    }

    /// <summary>Every picture that reached it, whether or not it still exists.</summary>
    private sealed class ShownPictures : BaseRemoteComponent
    {
        public List<string> Names { get; } = [];

        protected override void Show(Picture picture) => Names.Add(picture.Name);
    }

    /// <summary>
    /// Both callbacks write to mHeard: A that arrives adds "A", and A that fails on the server adds
    /// "A ServerError".
    /// </summary>
    private void Request(string name, int priority = Priorities.Urgent) =>
        Assets.LoadTemplate(
            Assets,
            name,
            priority,
            template => mHeard.Add(template.Name),
            (failed, code, _) => mHeard.Add($"{failed} {code}")
        );

    /// <summary>Puts bundles of one picture on the server that did not come with the build.</summary>
    private void Offer(params string[] names)
    {
        // Adds to the manifest on each call, with names in lower case, while the tests ask for
        // them in capitals.
        Assets.BundleManifestCollection!.Contents.AddRange(
            names.Select(name => new BundleManifest { BundleName = name.ToLowerInvariant(), Hash = new('0', 32) })
        );
        // Replaces any handler set before. An address that ends in Bundles/a gets an archive named
        // A; a longer name does not match the one-letter pattern and gets null, so Offer suits
        // names of one letter.
        mPlayer.Network.Intercept = request =>
            request.Url.Split('/') is [.., "Bundles", [var letter]]
                ? new() { Content = new ByteArrayContent(Zip($"{char.ToUpperInvariant(letter)}")) }
                : null;
    }

    private static byte[] Zip(string name)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory and comment only when it is disposed, so this block
        // must end before the bytes are taken.
        using (
            var zip = new System.IO.Compression.ZipArchive(bytes, System.IO.Compression.ZipArchiveMode.Create)
            {
                Comment = name,
            }
        )
        using (var picture = zip.CreateEntry("Banner.svg").Open())
            picture.Write("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>"""u8);
        // Disposing the archive has closed the stream by now, but ToArray still works on a closed
        // MemoryStream.
        return bytes.ToArray();
    }

    private sealed class PictureLoader : SkinLoader<AssetContainer>
    {
        public override int Priority => Priorities.Items;
    }
}
