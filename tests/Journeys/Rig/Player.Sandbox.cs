using Verdanta.Sandbox;

namespace Verdanta.Journeys;

// The sandbox's ads and store.
public sealed partial class Player
{
    /// <summary>Set <c>Ads.Supply</c> for no fill or a failure. It holds across launches.</summary>
    public AdSwitches Ads { get; } = new();

    /// <summary>Sits through the spot that is playing and closes it; the reward has been given on return.</summary>
    public void WatchVideo()
    {
        Tap(Text("Done").In("Ad Spot"));
        Frames(3);
    }

    public void WatchHouseAd() => Tap(((Target)"Close").In("NativeAdsPopup"));

    /// <summary>For <see cref="Setup.Prepare"/>: neither a video nor a house ad is to be had.</summary>
    public void HaveNoAds()
    {
        Ads.Supply = AdSupply.NoFill;
        ServeHouseAds("""{ "nativeAds": [] }""");
    }

    public void ServeHouseAds(string document) =>
        Network.Intercept = request =>
            request.Mentions("/NativeAds.json") ? new() { Content = new StringContent(document) } : null;
}
