/*
 * Builds the canvas on which rewards fly and, in the same pass, fills the controller's settings.
 * Each kind gets a group with a fallback landing place and a preset icon, and an entry under its
 * key that the indexer and the pools later rely on.
 */
namespace Verdanta.Scene;

public sealed partial class FlyingCoinsController
{
    private const float IconSize = 76;

    public static Node View()
    {
        var controller = new FlyingCoinsController();
        return Canvas.Of("Flying Rewards", Layers.Effects, controller.Kinds()).With(controller);
    }

    /// <summary>
    /// Each value of FlyingReward needs an entry here, because the indexer throws on a missing key.
    /// Several kinds share the Cash icon but keep separate pools and targets.
    /// </summary>
    private IEnumerable<Node> Kinds() =>
        [
            Kind(FlyingReward.GoldBar, "GoldBar", Place(Align.TopRight, -296, -52), "OnCreditCollect"),
            Kind(FlyingReward.Coin, "Coin", Place(Align.Top, -446, -52), "OnCoinsCollect", poolSize: 30),
            Kind(FlyingReward.Cash, "Cash", Place(Align.Top, -136, -52), "OnCashCollect"),
            Kind(FlyingReward.Gem, "Gem", Place(Align.TopRight, -606, -52), "OnGemCollect"),
            Kind(FlyingReward.Jar, "Jar", Place(Align.TopLeft, 60, -382), "OnJarCollect"),
            Kind(FlyingReward.Star, "Star", Place(Align.TopLeft, 56, -52), "OnStarCollect"),
            Kind(FlyingReward.TournamentPoint, "TournamentPoint", Place(Align.Right, -60, 0)),
            Kind(FlyingReward.MainFarmCash, "Cash", Place(Align.Top, -136, -52)),
            Kind(FlyingReward.DestinationEventCash, "Cash", Place(Align.Top, -136, -52)),
            Kind(FlyingReward.GoldJar, "GoldJar", Place(Align.TopLeft, 60, -382)),
            Kind(FlyingReward.RenovationCurrency, "Bud", Place(Align.Centre, 670, -400), poolSize: 30),
        ];

    private static Node Place(Vector2 anchor, float x, float y) => new Node("Place").Pinned(anchor, x, y);

    /// <summary>
    /// The preset is put inside the group because its parent is where the pool is created later.
    /// Without a landing sound the icons arrive silently.
    /// </summary>
    private Node Kind(FlyingReward kind, string icon, Node place, string? landingSound = null, int poolSize = 10)
    {
        var pool = Group($"Flying {kind}", place, Icon($"icons/{icon}", IconSize).As(out Image preset));
        mSettings[kind] = new()
        {
            Preset = preset,
            DefaultPlace = place,
            LandingSound = landingSound,
            PoolSize = poolSize,
        };
        return pool;
    }
}
