using Verdanta.Sandbox;

namespace Verdanta.Journeys;

// The sandbox's ads and store.
public sealed partial class Player
{
    /// <summary>Set <c>Ads.Supply</c> for no fill or a failure. It holds across launches.</summary>
    public AdSwitches Ads { get; } = new();

    /// <summary>While set, the store fails to start and to sell.</summary>
    public bool IsStoreDown { get; set; }

    /// <summary>Pays on the purchase sheet that is up. Unless told not to, waits until the game has the purchase.</summary>
    public void Pay(bool waitForDelivery = true)
    {
        Tap(Named("Pay").In("Purchase Sheet"));
        if (!waitForDelivery)
            return;
        WaitUntilGone("Purchase Sheet");
        Frames(2);
    }

    public void CancelPurchase() => Tap(Text("Cancel").In("Purchase Sheet"));

    public void DeclineCard() => Tap(Text("Decline card").In("Purchase Sheet"));

    /// <summary>Sits through the spot that is playing and closes it; the reward has been given on return.</summary>
    public void WatchVideo()
    {
        Tap(Text("Done").In("Ad Spot"));
        Frames(3);
    }

    public void WatchHouseAd() => Tap(Named("Close").In("NativeAdsPopup"));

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
