/*
 * Builds the park's nodes: a locked lot, one look for each guest, the notice board, three markers
 * and a touch area. The looks lie together under Container, each with a range of tiers, and
 * RefreshVipParkVisuals tells them the current tier so that the fitting one shows. The markers and
 * the animator are stored in fields for the other half of the class to switch.
 */
namespace Verdanta.VipPark;

public sealed partial class VipParkComponent
{
    /// <summary>One for each tier. The last of them moves into the palace of the one before.</summary>
    public const int Guests = 6;

    /// <summary>
    /// The number of palace pictures, one fewer than the guests.
    /// </summary>
    private const int Looks = 5;
    private const string BoardAtRest = "Static";
    private const string BoardHighlighted = "VipBoardHighLight";

    public CollectibleCoinComponent ProfitAvailable = null!;
    public CollectibleCoinComponent UpgradeAvailable = null!;
    public CollectibleCoinComponent MaxedOut = null!;
    public Node Container = null!;
    public Node PuffAnimation = null!;
    public Animator VipBoardController = null!;
    public Node ParkAvailable = null!;
    public Node InitialVipBoard = null!;

    public static Node View()
    {
        var locked = Rig.Of("vip/Locked").As(out Rig lot).With(new VipParkTierBasedVisibility());
        // Hides the closed sign, shows the highlight, and swells the board to 1.12 at 0.6 and back
        // to 1 at 1.2, so the loop joins without a jump.
        var beckon = new Clip(BoardHighlighted, 1.2) { Loops = true }
            .Key("highlight", Channel.Shown, (0, 1))
            .Key("closed", Channel.Shown, (0, 0))
            .Key("board", Channel.Scale, (0, 1), (0.6, 1.12), (1.2, 1));
        // Needs the locked rig to exist already, because ParkAvailable is one of its parts.
        var park = new VipParkComponent
        {
            ParkAvailable = lot["available"],
            VipBoardController = new() { Clips = [new(BoardAtRest), beckon] },
        };
        return new Node("VIP Park")
            .With(park)
            .With(park.VipBoardController)
            .Holding(
                new Node("Tiers")
                    .Holding(locked)
                    .Holding(Enumerable.Range(1, Guests).Select(Tier))
                    .As(out park.Container),
                Rig.Of("vip/Board").Scaled(0.8f).Offset(140, 8).As(out park.InitialVipBoard),
                Marker("CoinStack4", out park.ProfitAvailable),
                Marker("ArrowUp", out park.UpgradeAvailable),
                Marker("Vip", out park.MaxedOut),
                PuffAnimationComponent.View().Offset(0, -60).Scaled(1.5f).As(out park.PuffAnimation),
                Staging.TouchBox(-145, -190, 145, 0)
            );
    }

    private static Node Tier(int tier)
    {
        // Tier 6 takes the picture of tier 5, as Math.Min(6, 5) is 5, but still gets its own guest
        // below.
        var look = Rig.Of($"vip/Tier{Math.Min(tier, Looks)}").As(out Rig rig);

        // The sign at the gate stands for the one in the picture.
        look.Named("board")?.SetActive(false);
        rig["guest"].Holding(Rig.Of($"vip/Guest{tier}", 1).Scaled(0.62f));
        // Tiers 1 to 5 each cover just themselves, while the sixth look covers everything from
        // tier 6 up to Eleven.
        var last = tier < Guests ? (VipParkTierLevel)tier : VipParkTierLevel.Eleven;
        // Starts inactive; RefreshVipParkVisuals searches inactive nodes too, and so can still
        // reach it.
        return look.Inactive().With(new VipParkTierBasedVisibility { First = (VipParkTierLevel)tier, Last = last });
    }

    /// <summary>
    /// Each marker gets the same place over the park, so no two of them should be shown together;
    /// RefreshVipParkStatus sees to that.
    /// </summary>
    private static Node Marker(string icon, out CollectibleCoinComponent marker) =>
        new Node($"{icon} Marker")
            .Offset(84, -130)
            .Sorted(Layers.Signs)
            .With(marker = new())
            .Holding(Canvas.InWorld(Icon($"icons/{icon}", 76).With(new Entrance { StartScale = 0.2f })));
}
