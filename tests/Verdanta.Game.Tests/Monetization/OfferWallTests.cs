/*
 * Tests how many gems an offer wall credit pays, using an ad network that the test controls. The
 * game receives the network through its platform, Credit raises the event, and the gems are
 * compared after the game has played on. The credits arrive as an untyped value, so the cases mix
 * numbers, text, a boolean and null.
 */
namespace Verdanta.Tests.Monetization;

public sealed class OfferWallTests : IDisposable
{
    private readonly Network mNetwork = new();
    private readonly TestGame mGame;

    /// <summary>
    /// The network is a field initializer and so exists before the game that is built with it.
    /// </summary>
    public OfferWallTests() => mGame = new(platform: new() { Ads = mNetwork });

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The value decides, not its type: 12.0 and "12.00" pay 12, while 12.5 pays nothing instead of
    /// being rounded. 1e12 is whole but does not fit an int, and it pays nothing either.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(12L, 12)]
    [InlineData(12.0, 12)]
    [InlineData("12", 12)]
    [InlineData("12.00", 12)]
    [InlineData(12.5, 0)]
    [InlineData("12.5", 0)]
    [InlineData("a dozen", 0)]
    [InlineData(1e12, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(true, 0)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(null, 0)]
    public void OnlyAWholeNumberOfCreditsPaysThatManyGems(object? credits, int gems)
    {
        var before = mGame.State.Gems.Value;

        mNetwork.Credit(new() { ["offer"] = "Survey", ["credits"] = credits });
        mGame.Play(1);

        Assert.Equal(before + gems, mGame.State.Gems.Value);
        // The event is sent once even when no gems are paid, and a bad value is not logged as an
        // error.
        Assert.Single(mGame.Events, sent => sent.Name == "OfferWallRewarded");
        Assert.Empty(mGame.Errors);
    }

    /// <summary>
    /// The video events have empty accessors, so their handlers are dropped and no unused backing
    /// field is left. OfferCredited is the one that keeps its handlers.
    /// </summary>
    private sealed class Network : IAdNetwork
    {
        public event Action? VideoOpened
        {
            add { }
            remove { }
        }

        public event Action? VideoClicked
        {
            add { }
            remove { }
        }

        public event Action? VideoRewarded
        {
            add { }
            remove { }
        }

        public event Action? VideoClosed
        {
            add { }
            remove { }
        }

        public event Action<AdError>? VideoFailed
        {
            add { }
            remove { }
        }

        public event Action<Dictionary<string, object?>>? OfferCredited;

        public bool HasConsent { get; set; }
        public bool ReportsCredits { get; set; }
        public bool IsVideoReady => false;
        public bool IsOfferWallReady => false;

        public void Credit(Dictionary<string, object?> details) => OfferCredited?.Invoke(details);

        public void ValidateIntegration() { }

        public void Start(string appKey, string userID) { }

        public void SetPaused(bool paused) { }

        public void ShowVideo(string placement) { }

        public void ShowOfferWall() { }
    }
}
