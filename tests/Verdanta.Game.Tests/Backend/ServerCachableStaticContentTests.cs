/*
 * Checks where a downloadable document is read from: the server, the copy cached by an earlier
 * download, or the copy built into the game. The build name tells them apart, "Served" for the
 * server's text and "Verdanta" for the built-in one. Load runs one download to its end and returns
 * the single outcome that Document's callbacks noted.
 */
using Verdanta.Tests.Config;

namespace Verdanta.Tests.Backend;

public sealed class ServerCachableStaticContentTests : ConfiguredGame
{
    private const string Served = """{"buildName": "Served"}""";
    private const string BuiltIn = "Verdanta";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADownloadServesTheNextLaunchOffline(bool inStore)
    {
        Server.Text = Served;
        Assert.Equal("Served", Load(new(inStore)));

        Restart();
        // Set after the restart because that creates a new Game. The fresh Document holds no
        // content, so "Served" can only come from what the first launch cached.
        Game.Web.IsReachable = false;

        Assert.Equal("Served", Load(new(inStore)));
    }

    /// <summary>
    /// The three cases are JSON that yields no object, text that is not JSON, and a server that
    /// answers 502.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData(null)]
    public void ABadDownloadFallsBackOnTheBuiltInCopy(string? text)
    {
        Server.Text = text;

        Assert.Equal(BuiltIn, Load(new(inStore: true)));
        Assert.False(Game.Store.Has(nameof(Document)));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ torn")]
    public void ACorruptCacheIsDroppedAndTheBuiltInCopyServesInTheSameLoad(string text)
    {
        // Server.Text is left null, so the download fails too and only the built-in copy can still
        // serve.
        Game.Store.SetString(nameof(Document), text);

        Assert.Equal(BuiltIn, Load(new(inStore: true)));
        Assert.False(Game.Store.Has(nameof(Document)));
    }

    [Fact]
    public void ALoadFailsWhenNothingReads()
    {
        Game.Store.SetString(nameof(Document), "{ torn");

        Assert.Equal("failed", Load(new(inStore: true, resource: "Absent")));
    }

    [Fact]
    public void AnUnchangedDocumentIsNotFetchedAgainAndStaysCached()
    {
        Server.Text = Served;
        var document = new Document(inStore: true);
        Load(document);

        // The second load reuses the same Document, and "failed" here means that nothing new
        // arrived. The download count stays at 1 because the server counts GET requests alone.
        Assert.Equal("failed", Load(document));
        Assert.Equal((1, Served), (Server.Downloads, Game.Store.GetString(nameof(Document))));
    }

    /// <summary>
    /// Clearing the outcomes first lets one Document be loaded repeatedly, and Single also catches
    /// a load that calls back twice or not at all.
    /// </summary>
    private string Load(Document document)
    {
        Container.Inject(document);
        document.Outcomes.Clear();
        document.DownloadContent();
        Settle();
        return Assert.Single(document.Outcomes);
    }

    private sealed class Document(bool inStore, string resource = "BuildScheme")
        : ServerCachableStaticContent<BuildConfiguration>
    {
        public List<string> Outcomes { get; } = [];
        public override string ContentUrl => "http://verdanta.invalid/Document.json";
        public override string ResourceKey => resource;
        public override bool UsePrefsCache => inStore;

        protected override BuildConfiguration ProcessContent(BuildConfiguration content) => content;

        protected override void DownloadCompleteCallBack() => Outcomes.Add(ContentObject!.BuildName);

        protected override void DownloadFailCallBack() => Outcomes.Add("failed");
    }
}
